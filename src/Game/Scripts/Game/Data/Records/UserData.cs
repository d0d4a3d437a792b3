using System.Text.Json.Serialization;

namespace HardTimber;

/// <summary>The one row of the player's main state: currencies, stage, counters and switches.</summary>
public sealed class UserData : SaveRecord
{
    public string ID { get; set; } = "Guest";

    /// <summary>Required, so that a stray JSON object is never taken for a new player.</summary>
    [JsonRequired]
    public string Money { get; set; } = "0";

    /// <summary>Delivered to the end room and not yet brought home by the bus.</summary>
    public string StoreMoney { get; set; } = "0";

    /// <summary>Gems, shared with the event stage.</summary>
    public int Cash { get; set; }
    public int Hotdog { get; set; }
    public int MiniCoin { get; set; }
    public string RouletteCoin { get; set; } = "0";
    public int PiggyCash { get; set; }
    public bool isMaxUpgrade { get; set; }
    public int language { get; set; } = (int)Config.Language.ko;
    public int StageIdx { get; set; }
    public string QuestActiveOrder { get; set; } = "";
    public string BuyInappIDs { get; set; } = "";
    public string GameNotifications { get; set; } = "";
    public string Tutorial { get; set; } = "";
    public int IAPPoint { get; set; }
    public int TowerStep { get; set; }

    /// <summary>Part of the format only: the login time lives in the preferences.</summary>
    public DateTime LastLoginTime { get; set; }
    public DateTime BoostEndTime { get; set; }
    public DateTime LastSharedTime { get; set; }
    public int InUseBoostToken { get; set; }
    public int InAppCount { get; set; }
    public int QuestRewardCnt { get; set; }
    public int AccQuestRewardCnt { get; set; }
    public int ADRewardCnt { get; set; }
    public bool isGetMinigamepenalty { get; set; }
    public bool isGoBrannockLink { get; set; }
    public bool isGoYelvastLink { get; set; }
    public bool isGoQuorrinLink { get; set; }
    public bool isGoTamselLink { get; set; }
    public bool isGoGorbelLink { get; set; }
    public bool isGoSennickLink { get; set; }
    public bool isGoDravelLink { get; set; }
    public int Rebirth { get; set; }
    public int ResetCnt { get; set; }

    internal override bool IsReadable() => !string.IsNullOrEmpty(Money) && SaveText.AreAmounts(Money, StoreMoney, RouletteCoin);
}
