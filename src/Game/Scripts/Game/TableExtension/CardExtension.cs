namespace HardTimber;

/// <summary>Where an officer serves, what the next level needs, and which card the shop offers.</summary>
public static class CardExtension
{
    public const int NoRoom = -1;

    // Values of a card's open_type.
    private const int EveryStage = 0;
    private const int EventStageOnly = 1;
    private const int NormalStageOnly = 2;

    /// <summary>The room of the running stage that the card is assigned to, or <see cref="NoRoom"/>.</summary>
    public static int getEquipRoom(this Card _, int cardIdx)
    {
        var player = GameRoot.Instance.UserData;
        foreach (var (roomIdx, room) in player.CurStageData?.RoomState ?? [])
        {
            if (room.Officers().Contains(cardIdx))
                return roomIdx;
        }

        var roulette = player.EvtRouletteData;
        return GameRoot.isEventMode && roulette.Officers().Contains(cardIdx) ? roulette.RouletteIdx : NoRoom;
    }

    /// <summary>Whether the running stage has this card at all.</summary>
    public static bool IsOnRunningStage(this CardData card) =>
        card.open_type == EveryStage || card.open_type == (GameRoot.isEventMode ? EventStageOnly : NormalStageOnly);

    /// <summary>The rows of the cards that the player owns on the running stage.</summary>
    public static List<CardData> GetOwnedCards(this Card table) =>
        [.. GameRoot.Instance.UserData.CurManagerData.Select(owned => table.GetData(owned.ManagerIdx))];

    /// <summary>What raising the card from <paramref name="level"/> needs. The copies are a running total, never spent.</summary>
    public static Config.CardUpgradeInfo GetUpgradeData(this Card table, int cardIdx, int level)
    {
        var card = table.GetData(cardIdx);
        return (Config.E_BUFFTYPE)card.bonus_type switch
        {
            Config.E_BUFFTYPE.Increase_Value => NeedOf(table.UpgradeValueTD(card.grade, level)),
            Config.E_BUFFTYPE.Decrease_Price => NeedOf(table.UpgradePriceTD(card.grade, level)),
            Config.E_BUFFTYPE.Decrease_Cooltime => NeedOf(table.UpgradeSpeedTD(card.grade, level)),
            Config.E_BUFFTYPE.Increase_Minigame_Stat => NeedOf(table.UpgradeMiniTD(card.grade, level)),
            Config.E_BUFFTYPE.Produce_Item => GrownNeedOf(table.UpgradeProduceTD(cardIdx), level),
            _ => default,
        };
    }

    /// <summary>An owned card for one of the shop's random offers.</summary>
    public static int GetRandomCardIdx(this Card table, IEnumerable<int>? ignoreIdx = null)
    {
        int band = CurrentShopBand(table);
        var candidates = table.GetOwnedCards()
            .FindAll(card => ignoreIdx?.Contains(card.idx) != true && card.shop_ratio != 0 && IsOffered(card, band));
        if (candidates.Count == 1)
            return candidates[0].idx;

        int fallback = GameRoot.isEventMode ? Config.EVENT_FALLBACK_CARD_IDX : Config.FALLBACK_CARD_IDX;
        return WeightedDraw.Pick(candidates.Select(card => (card.idx, card.shop_ratio)), fallback);
    }

    public static CardUpgrade_ValueData UpgradeValueTD(this Card _, int grade, int level) =>
        Tables.GetTable<CardUpgrade_Value>().GetData(grade, level);

    public static CardUpgrade_SpeedData UpgradeSpeedTD(this Card _, int grade, int level) =>
        Tables.GetTable<CardUpgrade_Speed>().GetData(grade, level);

    public static CardUpgrade_CostData UpgradePriceTD(this Card _, int grade, int level) =>
        Tables.GetTable<CardUpgrade_Cost>().GetData(grade, level);

    public static CardUpgrade_MiniData UpgradeMiniTD(this Card _, int grade, int level) =>
        Tables.GetTable<CardUpgrade_Mini>().GetData(grade, level);

    public static CardUpgrade_ProduceData UpgradeProduceTD(this Card _, int cardIdx) =>
        Tables.GetTable<CardUpgrade_Produce>().GetData(cardIdx);

    private static Config.CardUpgradeInfo NeedOf<T>(T row) where T : ICardLevel => new(row.need_card_count, row.upgrade_cost);

    // The step in copies keeps its fraction from level to level; the price is rounded up at each.
    private static Config.CardUpgradeInfo GrownNeedOf(CardUpgrade_ProduceData row, int level)
    {
        float step = row.need_card_count;
        double copies = row.need_card_count;
        float hotdogs = row.upgrade_cost;
        for (int i = 1; i < level; i++)
        {
            step = step * row.count_upgrade / 100;
            copies += MathF.Ceiling(step);
            hotdogs = MathF.Ceiling(row.cost_upgrade * hotdogs / 100);
        }

        return new(int.CreateSaturating(copies), int.CreateSaturating(hotdogs));
    }

    // Bands count in the order in which the table first names them, not by size.
    private static int CurrentShopBand(Card table)
    {
        var startStageList = table.DataList.Select(card => card.shop_stage).Where(stage => stage > 0).Distinct();
        return startStageList.LastOrDefault(stage => stage <= GameRoot.CurStageIdx);
    }

    private static bool IsOffered(CardData card, int band) => GameRoot.isEventMode
        ? card.open_type != NormalStageOnly
        : card.open_type != EventStageOnly && (card.shop_stage <= 0 || card.shop_stage == band);
}
