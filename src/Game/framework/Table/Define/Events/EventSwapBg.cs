namespace Tolv;

/// <summary>The backdrop of the page that leads to an event stage.</summary>
public sealed class EventSwapBg : Table<EventSwapBgData, int>;

/// <summary>The numbers of the backgrounds that lend it their pictures.</summary>
public record struct EventSwapBgData(int stage, int bg, int back1, int back2, int deco1, int deco2);
