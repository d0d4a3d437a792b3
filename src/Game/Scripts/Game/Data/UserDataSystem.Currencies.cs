using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// Earning and spending. Nothing here tests the balance: callers do, and tell the player about a shortfall themselves.
public sealed partial class UserDataSystem
{
    /// <summary>The bus's load. It stays in the stored money until the bus is back, so quitting mid-ride loses nothing.</summary>
    public BigInteger InBusMoney { get; set; }

    /// <summary>A slot for the event stage's bus load. Either stage's bus loads <see cref="InBusMoney"/>, so it stays 0.</summary>
    public BigInteger EvtInBusMoney { get; set; }

    public void EarnMoney(BigInteger value)
    {
        Money.Value += value;
        if (GameRoot.isEventMode)
            EventMainQuestValue.Value += value;
        SaveRunningUser();
    }

    public void ConsumMoney(BigInteger value)
    {
        Money.Value -= value;
        UIMoney.Value = Money.Value;
        SaveRunningUser();
    }

    public void EarnStoreMoney(BigInteger value)
    {
        StoreMoney.Value += value;
        SaveRunningUser();
    }

    public void ConsumStoreMoney(BigInteger value) => EarnStoreMoney(-value);

    public void EarnHotDog(int value)
    {
        Hotdog.Add(value);
        CheckRedDots(NotificationCategory.CardLevelUpPossible, NotificationCategory.EquipCardLevelupPossible);
        SaveRunningUser();
    }

    public void ConsumHotDog(int value)
    {
        Hotdog.Value -= value;
        UIHotdog.Value = Hotdog.Value;
        SaveRunningUser();
    }

    public void EarnCash(int value)
    {
        Cash.Add(value);
        Save(SaveDataType.UserData);
    }

    public void ConsumCash(int value)
    {
        Cash.Value -= value;
        UICash.Value = Cash.Value;
        Save(SaveDataType.UserData);
    }

    public void EarnMiniCoin(int value)
    {
        MiniCoin.Add(value);
        CheckRedDots(NotificationCategory.AbilityLevelPossible);
        Save(SaveDataType.UserData);
    }

    public void ConsumMiniCoin(int value) => EarnMiniCoin(-value);

    /// <summary>Credits the heart roulette's coins. <see cref="EarnRouletteCoin"/> is the event roulette's.</summary>
    public void EernRouletteCoin(BigInteger value)
    {
        RouletteCoin.Value += value;
        CheckRedDots(NotificationCategory.RoulettePossible);
        Save(SaveDataType.UserData);
    }

    public void ConsumInGameRouletteCoin(BigInteger value) => EernRouletteCoin(-value);

    /// <summary>Credits the event roulette's coins.</summary>
    public void EarnRouletteCoin(BigInteger value)
    {
        EvtRouletteCoin.Value += value;
        Save(SaveDataType.EventUserData);
    }

    public void ConsumeRouletteCoin(BigInteger value) => EarnRouletteCoin(-value);

    public void AddPiggyCash(int value)
    {
        PiggyCash.Value = Math.Min(Tally.Add(PiggyCash.Value, value), Tables.Setting("piggy_bank_save_max"));
        Save(SaveDataType.UserData);
    }

    public void ResetPiggyCash()
    {
        PiggyCash.Value = 0;
        Save(SaveDataType.UserData);
    }

    /// <summary>Once the shop is open, flies a few gems from a world point into the piggy bank.</summary>
    public void EarnPiggyCash(Vector2 startPos)
    {
        if (GameRoot.CurStageIdx < Tables.Gate("shop") && !GameRoot.IsRebirth)
            return;

        int count = Tables.Setting("piggy_bank_reward_count");
        var gems = AddPendingReward(() => AddPiggyCash(count));
        var centre = Screen.Bounds.Center;
        var piggyBank = Root.UISystem.GetUI<HUDBottom>()?.GetPiggyPos() ?? centre;
        UtilityVelnor.GoodsGetEffect(startPos, centre, piggyBank, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX,
            SaveText.FromAmount(count), gems.Credit);
    }

    /// <summary>Tells the subscribers of the stored money again, with 0 and then the unchanged amount.</summary>
    public void RefreshStoreMoney()
    {
        // A subscriber that saves must not store the passing zero.
        using var batch = SaveTogether();
        var amount = StoreMoney.Value;
        StoreMoney.Value = 0;
        StoreMoney.Value = amount;
    }

    public void AddInBusMoney(BigInteger value) => InBusMoney = value;

    /// <summary>The bus is back: its load leaves the stored money and becomes money.</summary>
    public void RemoveInBusMoney()
    {
        using var batch = SaveTogether();
        var load = InBusMoney;
        InBusMoney = 0;
        EarnMoney(load);
        ConsumStoreMoney(load);
        RefreshUICurrency();
    }

    public void RefreshUICurrency()
    {
        UIMoney.Value = Money.Value;
        UIHotdog.Value = Hotdog.Value;
        UICash.Value = Cash.Value;
    }

    /// <summary>Takes up the normal stage's amounts. Clear the event flag first, or they land in the event's row.</summary>
    public void SyncNormalCurrencyData()
    {
        TakeUpAmounts(Rows.userData.Money, Rows.userData.StoreMoney, Rows.userData.Hotdog);
        UIMoney.Value = Money.Value;
        UIHotdog.Value = Hotdog.Value;
    }

    /// <summary>Takes up the event stage's amounts. Set the event flag first.</summary>
    public void SyncEventCurrencyData() =>
        TakeUpAmounts(Rows.evtUserData.Money, Rows.evtUserData.StoreMoney, Rows.evtUserData.Hotdog);

    private void TakeUpAmounts(string money, string storeMoney, int hotdogs)
    {
        Money.Value = SaveText.ToAmount(money);
        StoreMoney.Value = SaveText.ToAmount(storeMoney);
        Hotdog.Value = hotdogs;
    }

    private void SaveRunningUser() => Save(SaveDataType.UserData.ForRunningStage());
}
