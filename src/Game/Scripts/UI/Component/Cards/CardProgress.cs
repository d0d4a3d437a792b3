namespace HardTimber;

/// <summary>Where a card's copies stand between the running totals that its level took and that the next one asks for.</summary>
public readonly record struct CardProgress(int Level, int Copies, int Kept, int Needed)
{
    /// <summary>The copies beyond those that the level keeps: they count toward the next level, or can be traded.</summary>
    public int Spare => Copies - Kept;

    public int Step => Needed - Kept;

    public bool IsFull => Copies >= Needed;

    public bool IsAtTop => Level >= Config.MAX_MANAGER_LEVEL;

    /// <summary>The player's progress on the running stage; level 0 for a card not owned.</summary>
    public static CardProgress Of(int cardIdx)
    {
        var owned = GameRoot.Instance.UserData.GetManagerData(cardIdx);
        return At(cardIdx, owned?.ManagerLv ?? 0, owned?.ManagerCount ?? 0);
    }

    public static CardProgress At(int cardIdx, int level, int copies)
    {
        return new(level, copies, level < 2 ? 0 : Need(level - 1), Need(Math.Max(1, level)));

        int Need(int atLevel) => Tables.GetTable<Card>().GetUpgradeData(cardIdx, atLevel).needCard;
    }
}
