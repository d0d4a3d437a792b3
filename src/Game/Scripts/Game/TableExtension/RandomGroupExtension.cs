namespace HardTimber;

/// <summary>Draws from the weighted reward groups, and the odds that a chest shows.</summary>
public static class RandomGroupExtension
{
    private const int NormalGrade = 1;
    private const int RareGrade = 2;

    public static List<RandomGroupData> GetGroupRows(this RandomGroup table, int groupIdx) =>
        table.DataList.FindAll(row => row.group == groupIdx);

    /// <summary>The reward id of one draw from the group, or from <paramref name="range"/> when that is given.</summary>
    public static int GetGachaItem(this RandomGroup table, int groupIdx, IEnumerable<RandomGroupData>? range = null) =>
        WeightedDraw.Pick(
            (range ?? table.GetGroupRows(groupIdx)).Select(row => (row.reward_idx, row.ratio)), Config.FALLBACK_CARD_IDX);

    /// <summary>A draw that favours the plainest unowned card of each type that the running stage is short of.</summary>
    public static int GetGachaItemByRoomInfo(this RandomGroup table, int groupIdx)
    {
        var cards = Tables.GetTable<Card>();
        var owned = cards.GetOwnedCards();
        var needed = NeededCardTypes(owned);
        var favoured = table.GetGroupRows(groupIdx)
            .Select(row => (Row: row, Card: cards.GetData(row.reward_idx)))
            .Where(entry => needed.Contains(entry.Card.type) && !owned.Contains(entry.Card))
            .GroupBy(entry => entry.Card.type, (_, ofType) => ofType.MinBy(entry => entry.Card.grade).Row)
            .ToList();

        // One favourite alone would be a certainty, not a draw.
        return table.GetGachaItem(groupIdx, favoured.Count >= 2 ? favoured : null);
    }

    /// <summary>Whole percents that add up to 100: the last share takes the higher grades and the rounding.</summary>
    public static void GetRateByGrade(
        this RandomGroup table, int groupIdx, out int normalRatio, out int rareRatio, out int uniqueRatio)
    {
        var rows = table.GetGroupRows(groupIdx);
        normalRatio = PercentOfGrade(rows, NormalGrade);
        rareRatio = PercentOfGrade(rows, RareGrade);
        uniqueRatio = 100 - normalRatio - rareRatio;
    }

    private static int PercentOfGrade(List<RandomGroupData> rows, int grade)
    {
        var cards = Tables.GetTable<Card>();
        long total = rows.Sum(row => (long)row.ratio);
        long weight = rows.Where(row => cards.GetData(row.reward_idx).grade == grade).Sum(row => (long)row.ratio);
        return total == 0 ? 0 : (int)(weight * 100 / total);
    }

    // The types with more rooms on this stage than the player has cards.
    private static HashSet<int> NeededCardTypes(List<CardData> owned)
    {
        var roomTypes = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx)
            .ConvertAll(row => Tables.GetTable<RoomInfo>().GetData(row.object_idx).card_type);
        if (GameRoot.isEventMode)
            roomTypes.Add((int)Config.E_CARDTYPE.Roulette);

        foreach (var card in owned)
            roomTypes.Remove(card.type);
        return [.. roomTypes];
    }
}
