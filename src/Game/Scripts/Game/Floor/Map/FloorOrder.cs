namespace HardTimber;

/// <summary>What is drawn over what on the floor. Rooms are at 0, and the bus is above all of these.</summary>
public static class FloorOrder
{
    public const int SlotBacks = 1;
    public const int SlotFronts = 2;

    // Walkers keep to the lane in front of the benches, so they pass over them, workers and all.
    public const int Walkers = 3;
    public const int SlotMarks = 10;
    public const int Panels = 20;
    public const int Bubbles = 30;

    /// <summary>What stands on the near side of the road, so that the bus passes behind it.</summary>
    public const int Foreground = Config.SLOT_UI_DEPTH;

    /// <summary>The bus's order, which grows with the stage so that it is above every room.</summary>
    public static int Bus => Config.SLOT_PER_STAGE_DEPTH * Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx).Count;
}
