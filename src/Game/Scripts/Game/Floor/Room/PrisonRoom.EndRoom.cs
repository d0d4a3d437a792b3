/*
 * Turns the player's stored money into bus runs and fills the yard around them. Each change of
 * StoreMoney reaches ChangeStoreMoney, which updates the label and, when slot 0 is free, sends the
 * bus off or parks it. PayBusLoad is handed over as that run's callback; it clears the load and
 * refreshes the label, which can start another run. The yard is loaded apart from this, and
 * differs on the event stage.
 */
namespace HardTimber;

// What only the end room has: the stored money that calls the bus, and the things in the yard.
public sealed partial class PrisonRoom
{
    /// <summary>The part of the load that is on the bus already, while it is being loaded.</summary>
    private BigInteger MoveStoreMoney;
    private Event_Roulette? rouletteObj;

    /// <summary>Whether the crew is seen carrying money to the bus.</summary>
    public bool ViewIntoBus
    {
        // Without a room object or walk object this reads as false, and setting it does nothing.
        get => m_roomObject?.GetWalkObject()?.ActiveSelf == true;
        set => m_roomObject?.GetWalkObject()?.SetActive(value);
    }

    public Event_Roulette? GetRoulette() => rouletteObj;

    public RouletteObject? GetInGameRoulette() => normalRouletteTrans.GetInChildren<RouletteObject>();

    public BookObject? GetIngameBookObj() => booksTrans.GetInChildren<BookObject>();

    public IReadOnlyList<Node> GetStakeOutJailerTrans() => stakeOutJailersTrans;

    public void ChangeStoreMoney(BigInteger storeMoney)
    {
        if (!IsEndRoom || !IsOfRunningStage || getSlot(0) is not { } bus)
            return;
        // InBusMoney wins while above zero, so the two are never both subtracted: 500 stored with
        // 120 loaded shows 380.
        var load = Player.InBusMoney > 0 ? Player.InBusMoney : MoveStoreMoney;
        storeMoneyText.Text = Utility.CalculateMoneyToString(storeMoney - load);
        // A run under way is left alone; only the label has changed.
        if (bus.isWaitProcessing || bus.isProcessing)
            return;

        if (storeMoney > 0)
            bus.EnterPrisoner(null, PayBusLoad);
        else
            bus.Park();
    }

    public void SetMoveStoreMoney(BigInteger money)
    {
        MoveStoreMoney = money;
        ChangeStoreMoney(Player.StoreMoney.Value);
    }

    public void onClickEarnStoreMoney() => GameRoot.Instance.UISystem.OpenUI<PopupGetAllAtOnce>();

    private void InitStoreMoney()
    {
        storeMoneyUI.SetActive(true);
        Player.StoreMoney.Subscribe(ChangeStoreMoney).AddTo(this);
    }

    private void PayBusLoad()
    {
        // The pop-up adds the boost's own mark, so it shows the amount before the boost.
        var shown = Player.InBusMoney;
        // Max guards against dividing by zero when the increment is 0. A load of 300 at increment
        // 2 shows as 150.
        if (Player.isInBoost())
            shown /= Math.Max(1, Tables.GetTable<BoosterToken>().GetData(Player.InUseBoostTokenIDX.Value).booster_increment);
        getSlot(0)?.GetPointShow(Utility.CalculateMoneyToString(shown));
        GameRoot.Instance.UISystem.GetUI<HUDBottom>()?.PlayEarnMoneyEffect();
        Player.RemoveInBusMoney();
        // Comes after RemoveInBusMoney because the refresh prefers InBusMoney over the value set
        // here.
        SetMoveStoreMoney(0);
    }

    private void CreateYardObjects()
    {
        if (GameRoot.CurStageIdx >= Tables.Gate("fly_ads") || GameRoot.IsRebirth)
            Templates.LoadUnder("InGame/FishObject", GameRoot.isEventMode ? evtfishTrans : fishTrans);
        Templates.LoadUnder("InGame/ExchangeObject", exchangeTrans);
        if (GameRoot.isEventMode)
        {
            // The event stage ends here, so it gets no book, ordinary roulette or tree.
            Templates.LoadUnder("Event/Event_Roulette_" + FloorKit.Theme, rouletteTrans, SetRoulette);
            return;
        }

        Templates.LoadUnder("InGame/BookObject", booksTrans);
        Templates.LoadUnder("InGame/RouletteObject", normalRouletteTrans);
        if (Tables.Setting("ingame_bottom_object") == 1)
            Templates.LoadUnder("InGame/ChristmasTree", TreeTrans);
    }

    private void SetRoulette(Node made)
    {
        // If the running stage has changed by the time of this callback, the roulette is not kept
        // and GetRoulette stays null.
        if (!IsOfRunningStage)
            return;
        rouletteObj = made.Get<Event_Roulette>()!;
        rouletteObj.Init();
        rouletteObj.SetDir(-(int)cur_Dir);
    }
}
