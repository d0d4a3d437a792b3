namespace HardTimber;

/// <summary>The one row of the running event season: its currencies, main quest and jackpot retries.</summary>
public sealed class EventUserData : SaveRecord
{
    public string Money { get; set; } = "0";
    public string StoreMoney { get; set; } = "0";
    public int Hotdog { get; set; }
    public string RouletteCoin { get; set; } = "0";
    public string MainEventQuestValue { get; set; } = "0";
    public int MainEventQuestLv { get; set; }
    public int ReceiveMainEventQuestLv { get; set; }
    public int ReceiveEventPassLv { get; set; }
    public int RemainJackPotRetry { get; set; }
    public int EventIdx { get; set; }
    public string QuestActiveOrder { get; set; } = "";
    public string GameNotifications { get; set; } = "";
    public DateTime LastLoginTime { get; set; }
    public DateTime BoostEndTime { get; set; }

    /// <summary>When the premium pass next grants its daily tickets.</summary>
    public DateTime TicketEarnTime { get; set; }

    /// <summary>When <see cref="RemainJackPotRetry"/> is next refilled.</summary>
    public DateTime ResetRetryCntTime { get; set; }
    public int InUseBoostToken { get; set; }

    /// <summary>Keeps only the booster token. Saving copies the live values in, so clear those first.</summary>
    public void Clear()
    {
        Money = StoreMoney = RouletteCoin = MainEventQuestValue = "0";
        Hotdog = MainEventQuestLv = ReceiveMainEventQuestLv = ReceiveEventPassLv = RemainJackPotRetry = EventIdx = 0;
        QuestActiveOrder = GameNotifications = "";
        LastLoginTime = BoostEndTime = TicketEarnTime = ResetRetryCntTime = default;
        Root.UserData.Save(SaveDataType.EventUserData);
    }

    internal override bool IsReadable() => SaveText.AreAmounts(Money, StoreMoney, RouletteCoin, MainEventQuestValue);
}
