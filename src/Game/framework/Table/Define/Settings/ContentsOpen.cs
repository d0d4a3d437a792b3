namespace Tolv;

/// <summary>The stages at which features open.</summary>
public sealed class ContentsOpen : Table<ContentsOpenData, string>;

/// <summary>A feature and the first stage that has it.</summary>
public record struct ContentsOpenData(string idx, int type, int value);
