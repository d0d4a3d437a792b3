namespace Tolv;

/// <summary>A pattern to copy for a new table; no rule reads it.</summary>
public sealed class SampleTable() : Table<SampleTableData, (int, int)>(nameof(SampleTableData.idx), nameof(SampleTableData.idx));

/// <summary>A sample row.</summary>
public record struct SampleTableData(int idx, string name);
