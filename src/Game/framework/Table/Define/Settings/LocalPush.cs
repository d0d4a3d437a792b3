namespace Tolv;

/// <summary>The reminders scheduled when the game goes to the background.</summary>
public sealed class LocalPush : Table<LocalPushData, int>;

/// <summary>The text keys of a reminder.</summary>
public record struct LocalPushData(int idx, string title, string desc);
