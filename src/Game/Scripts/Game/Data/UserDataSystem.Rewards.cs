using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// Granting reward tuples: a type, the index of a currency, card, item or box, and an amount.
public sealed partial class UserDataSystem
{
    private const int EventCashIdx = 19301;

    private readonly List<PendingReward> pendingRewards = [];

    /// <summary>Grants into the running stage. Card boxes and time warps are their callers' business.</summary>
    /// <param name="onCredited">Runs in the same save as the crediting: at once, or for a box once it has been opened.</param>
    public void SetReward(int rewardType, int rewardIdx, BigInteger rewardCnt, bool refreshHUD = true, Action? onCredited = null)
    {
        if (rewardType == (int)Config.RewardType.Gacha)
        {
            OpenRewardBox(rewardIdx, (int)rewardCnt, onCredited);
            return;
        }

        using var batch = SaveTogether();
        if (rewardType == (int)Config.RewardType.Currency)
            GrantCurrency(rewardIdx, rewardCnt, refreshHUD);
        else
            GrantGoods(GameRoot.isEventMode, rewardType, rewardIdx, rewardCnt);
        onCredited?.Invoke();
    }

    /// <summary>Grants a card or an item into the named stage, whichever is running.</summary>
    public void SetEventReward(bool isEventMode, int rewardType, int rewardIdx, BigInteger rewardCnt)
    {
        using var batch = SaveTogether();
        bool isTicket = rewardType == (int)Config.RewardType.Item && rewardIdx == Config.JACKPOT_TICKET;
        if (isTicket && Root.ShopSystem.EventPassPremium && FindItem(isEventMode, rewardIdx) == null)
        {
            Rows.evtUserData.TicketEarnTime = NextMidnight();
            Save(SaveDataType.EventUserData);
        }
        GrantGoods(isEventMode, rewardType, rewardIdx, rewardCnt);
    }

    /// <summary>How much money, hotdogs or gems the player owns, by their normal ids; 0 for anything else.</summary>
    public BigInteger GetReward(int rewardType, int rewardIdx) => ((Config.RewardType)rewardType, rewardIdx) switch
    {
        (Config.RewardType.Currency, Config.MONEY_ITEM_IDX) => Money.Value,
        (Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX) => Hotdog.Value,
        (Config.RewardType.Currency, Config.CASH_ITEM_IDX) => Cash.Value,
        _ => BigInteger.Zero,
    };

    /// <summary>The running stage's record of an item; null when the player never had one.</summary>
    public ItemData? GetItemData(int itemId) => FindItem(GameRoot.isEventMode, itemId);

    /// <summary>
    /// Notes goods that are owed from now on. Call <see cref="PendingReward.Credit"/> when their animation ends; a quit
    /// before that does it instead, so <paramref name="credit"/> must work without its screen.
    /// </summary>
    public PendingReward AddPendingReward(Action credit)
    {
        var reward = new PendingReward(this, credit);
        pendingRewards.Add(reward);
        return reward;
    }

    /// <summary>Credits everything owed, including what the crediting itself makes pending.</summary>
    public void CreditPendingRewards()
    {
        while (pendingRewards.Count > 0)
            pendingRewards[0].Credit();
    }

    /// <summary>Once per save, makes up for the scratch games of the stages that were cleared before it existed.</summary>
    public void GetMinigamePenalty()
    {
        if (isGetPenaltyMinigame)
            return;

        using var batch = SaveTogether();
        var row = Tables.GetTable<MiniGameGive>().GetData(StageIdx.Value);
        if (row.card > 0)
            SetReward((int)Config.RewardType.Card, Config.MINIGAME_CARD_IDX, row.card);
        if (row.miniCoin > 0)
            SetReward((int)Config.RewardType.Currency, Config.MINIGAME_COIN_IDX, row.miniCoin);
        isGetPenaltyMinigame = true;
        Save(SaveDataType.UserData);
        CheckRedDots(NotificationCategory.AbilityLevelPossible);
    }

    /// <summary>Pays what a stake-out officer has produced and starts the next wait.</summary>
    public void EarnStackOutReward(int JailerIdx, Action? callback = null)
    {
        using var batch = SaveTogether();
        if (GetManagerData(JailerIdx) is { } officer)
        {
            var row = Tables.GetTable<CardUpgrade_Produce>().GetData(JailerIdx);
            officer.earnItemTime = TimeSystem.GetCurTime();
            SetReward(row.reward_type, row.reward_idx, StakeOutAmount(row, officer.ManagerLv), refreshHUD: false);
            callback?.Invoke();
        }
        Save(SaveDataType.ManagerData);
    }

    /// <summary>What a stake-out officer produces at a level: each level adds its percentage, rounded up.</summary>
    public static int StakeOutAmount(CardUpgrade_ProduceData row, int level)
    {
        int amount = row.reward_value;
        for (int step = 1; step < level; step++)
            amount = (int)MathF.Ceiling((float)amount * row.value_upgrade / 100f);
        return amount;
    }

    /// <summary>Draws from a box: one line for each card, in the order first drawn.</summary>
    public static List<PopupGacha.GachaData> DrawCards(int boxIdx, int draws)
    {
        var groups = Tables.GetTable<RandomGroup>();
        return
        [
            .. Enumerable.Range(0, Math.Max(draws, 0))
                .Select(_ => groups.GetData(boxIdx, groups.GetGachaItemByRoomInfo(boxIdx)))
                .GroupBy(row => row.reward_idx)
                .Select(same => new PopupGacha.GachaData(same.Key, same.Sum(row => (int)row.reward_value))),
        ];
    }

    internal bool TakePendingReward(PendingReward reward) => pendingRewards.Remove(reward);

    private static bool IsStakeOutCard(int cardIdx) =>
        Tables.GetTable<Card>().GetData(cardIdx).type == (int)Config.E_CARDTYPE.StakeOut;

    private void GrantCurrency(int currencyIdx, BigInteger amount, bool refreshHUD)
    {
        switch (currencyIdx)
        {
            case Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX:
                EarnMoney(amount);
                Show(UIMoney, Money);
                break;
            case Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX:
                EarnHotDog((int)amount);
                Show(UIHotdog, Hotdog);
                break;
            case Config.CASH_ITEM_IDX or EventCashIdx:
                EarnCash((int)amount);
                Show(UICash, Cash);
                break;
            case Config.MINIGAME_COIN_IDX:
                EarnMiniCoin((int)amount);
                break;
            case Config.ROULETTE_COIN_IDX:
                EernRouletteCoin(amount);
                break;
            case Config.EVENT_ROULETTE_COIN_IDX:
                EarnRouletteCoin(amount);
                break;
        }

        void Show<T>(ReactiveProperty<T> shown, ReactiveProperty<T> owned)
        {
            if (refreshHUD)
                shown.Value = owned.Value;
        }
    }

    private void GrantGoods(bool isEvent, int rewardType, int rewardIdx, BigInteger amount)
    {
        using var batch = SaveTogether();
        if (rewardType == (int)Config.RewardType.Card)
        {
            GrantCard(isEvent, rewardIdx, (int)amount);
        }
        else if (rewardType == (int)Config.RewardType.Item)
        {
            GrantItem(isEvent, rewardIdx, (int)amount);
            Save(SaveDataType.ItemData.ForStage(isEvent));
        }
    }

    private void GrantCard(bool isEvent, int cardIdx, int count)
    {
        var family = SaveDataType.ManagerData.ForStage(isEvent);
        bool isStakeOut = IsStakeOutCard(cardIdx);
        if (FindCard(isEvent, cardIdx) is { } owned)
        {
            owned.EarnManagerCard(count);
        }
        else
        {
            // The first copy is the card itself.
            var card = new ManagerData { ManagerIdx = cardIdx, ManagerLv = 1, ManagerCount = count - 1 };
            card.BindTo(family);
            if (isStakeOut)
                card.earnItemTime = TimeSystem.GetCurTime();
            CardsOf(isEvent).Add(card);
        }

        if (isStakeOut)
            Root.StakeOutSystem.RefreshManagers(cardIdx);
        if (isEvent == GameRoot.isEventMode)
            CheckRedDots(NotificationCategory.All);
        Save(family);
    }

    private ItemData? FindItem(bool isEvent, int itemId) => ItemsOf(isEvent).FirstOrDefault(item => item.ItemID == itemId);

    private ItemData GrantItem(bool isEvent, int itemId, int count)
    {
        if (FindItem(isEvent, itemId) is { } owned)
        {
            owned.SetCnt(Tally.Add(owned.Count, count));
            return owned;
        }

        var item = new ItemData { ItemID = itemId, Count = count };
        item.BindTo(SaveDataType.ItemData.ForStage(isEvent));
        ItemsOf(isEvent).Add(item);
        return item;
    }

    private void OpenRewardBox(int boxIdx, int draws, Action? onCredited)
    {
        PopupGacha.Open(
            GameRoot.isEventMode ? PopupGacha.EventRewardBoxIdx : PopupGacha.RewardBoxIdx,
            DrawCards(boxIdx, draws),
            moreGacha: popup => popup.MoreOpenGacha(DrawCards(boxIdx, draws)),
            onLoad: popup => popup.SetRetryType(true, -1),
            onClose: () => EarnPiggyCash(Screen.Bounds.Center),
            onCredited: onCredited);
    }
}
