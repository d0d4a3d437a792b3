namespace HardTimber;

/// <summary>The card exchange's rules that its two popups share: which offers apply, and what a record means.</summary>
public static class ExchangeOffers
{
    private static List<CardExchangeData> Rows => Tables.GetTable<CardExchange>().DataList;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private static int TargetStage =>
        Rows.Select(row => row.start_stage).Where(stage => stage <= GameRoot.CurStageIdx).DefaultIfEmpty().Max();

    /// <summary>The offers of one exchange type on the running stage.</summary>
    public static List<CardExchangeData> OfType(int type)
    {
        int stage = TargetStage;
        return Rows.FindAll(row => row.type == type && IsOfRunningKind(row) && row.start_stage == stage);
    }

    /// <summary>The offer with that id. Older saves name an offer by its reward, so that finds it too.</summary>
    public static CardExchangeData Find(int index)
    {
        int stage = TargetStage;
        var matches = Rows.FindAll(row => IsOfRunningKind(row) && (row.idx == index || row.reward_idx == index));
        return matches.FirstOrDefault(row => row.start_stage == stage, matches.FirstOrDefault());
    }

    /// <summary>The exchange of that type that is under way or waits to be claimed.</summary>
    public static ExchangeData? Running(int type) => Player.CurExchangeData.Find(record => record.exchangeType == type);

    /// <summary>Fixes the card that a card exchange will pay.</summary>
    public static void DrawReward(ExchangeData record)
    {
        var groups = Tables.GetTable<RandomGroup>();
        int group = Find(record.exchangeIdx).reward_idx is > 0 and var named ? named : record.exchangeIdx;
        int drawn = groups.GetGachaItem(group);
        var row = groups.GetGroupRows(group).Find(row => row.reward_idx == drawn);

        // An empty group gives the fallback card, which has no row there.
        record.exchangeReward = drawn;
        record.exchangeRewardType = row == default ? (int)Config.RewardType.Card : row.reward_type;
    }

    public static void Save() => Player.Save(SaveDataType.ExChangeData.ForRunningStage());

    public static void Report(ExchangeData record, bool isFinished)
    {
        var analytics = GameRoot.Instance.PluginSystem.AnalyticsProp;
        var row = Find(record.exchangeIdx);
        EventParameter isfin = ("isfin", isFinished ? "Y" : "N");
        if (record.exchangeType == ExchangeData.HotdogExchange)
            analytics.StageMetric("m_exchange_hotdog", isfin);
        else
            analytics.StageMetric("m_exchange_card", ("type", $"{row.card_type}"), ("grade", $"{row.grade}"), isfin);
    }

    private static bool IsOfRunningKind(CardExchangeData row) => row.stage_type == (GameRoot.isEventMode ? 1 : 0);
}
