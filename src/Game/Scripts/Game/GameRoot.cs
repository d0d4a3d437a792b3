namespace HardTimber;

/// <summary>The root of the game: it owns the systems, starts them in order and ticks them.</summary>
public sealed partial class GameRoot : Singleton<GameRoot>
{
    static GameRoot() => Statics.ClearOnStop(() => isEventMode = false);

    /// <summary>Whether the event stage is running in place of the normal one.</summary>
    public static bool isEventMode { get; set; }

    public int CurStageIdx => 1; // TODO: the player's stage, or the event's while that runs.
}
