/*
 * Runs the event booth: its panels, its officers and the price of a spin. Init needs the end room
 * to be on the floor, and ties changes in money, coins, level and spin count to ChangeRoomLevel
 * and ChangeRouletteCoin. EquipJailer brings looks, buffs and automation up to date together, and
 * ChangeRoomLevel hands the buffed cooldown to the work slot. SetDir moves the panel to the side
 * it is given.
 */
using System.Globalization;

namespace HardTimber;

/// <summary>The event stage's extra room, which earns the coins that its wheel is spun with.</summary>
public sealed partial class Event_Roulette : Component
{
    private const float PanelDelaySeconds = 2.5f;
    private const int Percent = 100;

    private RoomUI[] roomUI = [];
    private RoomInfoData m_roomInfo;

    /// <summary>The current level with the officers' buffs.</summary>
    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = new();

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private static EventRouletteData Record => Player.EvtRouletteData;

    private static RouletteUpgrade Levels => Tables.GetTable<RouletteUpgrade>();

    /// <summary>Each spin at a level makes the next one dearer.</summary>
    public static BigInteger SpinPrice(RouletteUpgradeData level, int spinsMade)
    {
        // The rise compounds, and each step drops the fraction. With a spin_cost of 5, a
        // spin_cost_add of 150 and two spins made, the price goes 5, 7, 10. With no spins it is
        // the cost itself.
        var price = level.spin_cost;
        for (int spin = 0; spin < spinsMade; spin++)
            price = price * level.spin_cost_add / Percent;
        return price;
    }

    public void Init()
    {
        var floor = InGameBase.Instance;
        var season = GameRoot.CurEventInfo;
        int row = floor.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)!.GetRealOrder() + 1;
        m_roomInfo = Tables.GetTable<RoomInfo>().GetData(season.roulette_idx);
        // Left first, then right: SetDir picks its panel by this order.
        roomUI = [floor.GetRoomUI(row, 1), floor.GetRoomUI(row, -1)];
        foreach (var panel in roomUI)
        {
            panel.Set(m_roomInfo.idx);
            panel.SetUpgradeCb(CheckRouletteAuto);
            panel.SetBeforeUpgradeCb(CheckLevelUp);
        }

        RouletteBtn.Clicked += OpenWheel;
        EmptyRouletteBtn.Clicked += OpenWheel;
        string coinIcon = string.Format(CultureInfo.InvariantCulture, Config.RouletteCoinIconName, season.theme);
        rouletteCoin.Sprite = Config.Instance.GetDynamicIcon(coinIcon);
        foreach (var (i, stand) in jailers.Index())
            stand.Bind(m_roomInfo.idx, standNumber: i + 1);
        InitSlot();

        // Money does not change the level; this redraws the panels' numbers. The subscriptions
        // follow the setup of roomUI and m_roomInfo because the handlers use both.
        Player.Money.Subscribe(_ => ChangeRoomLevel(Record.Level)).AddTo(this);
        Player.EvtRouletteCoin.Subscribe(ChangeRouletteCoin).AddTo(this);
        Record.LevelProperty.Subscribe(ChangeRoomLevel).AddTo(this);
        Record.RouletteCntProperty.Subscribe(ChangeRouletteCnt).AddTo(this);
        EquipJailer();
    }

    /// <summary>Puts the panel on a side (1 left, -1 right), once the rooms above have come to rest.</summary>
    public void SetDir(int dir)
    {
        foreach (var hidden in roomUI)
            hidden.SetActive(false);
        var panel = roomUI[dir == 1 ? 0 : 1].Node;
        // Drops a panel still waiting from an earlier call, so if the side changes twice within
        // the delay, just the last one appears.
        Tweens.Kill(this);
        Tweens.After(PanelDelaySeconds, () =>
        {
            // The position is read when the delay ends, as the booth may have moved since the
            // call.
            panel.WorldPosition = uiTrans.WorldPosition;
            panel.SetActive(true);
        }).SetId(this).SetTarget(Node);

        // PrisonRoom passes its facing negated, so -dir is that facing again.
        foreach (var part in (Node[])[marks, rouletteCoinObj, scrollTrans, notiTrans])
            part.Face(-dir);
    }

    /// <summary>Takes up a change of officers: their looks, their buffs, and whether the room runs by itself.</summary>
    public void EquipJailer()
    {
        foreach (var (i, stand) in jailers.Index())
            stand.EquipJailer(Record.Stand(i + 1).Value);
        // The buffs come before automation, since setAuto can start a round at once and needs the
        // new cooldown in place. setAuto in turn sets isAuto, which the panels are told below.
        ChangeRoomLevel(Record.Level);
        setAuto(Player.isRoomAuto(m_roomInfo.idx));
        foreach (var panel in roomUI)
            panel.SetUnAuto(!isAuto);
    }

    public void CheckRouletteAuto() => EquipJailer();

    public void JailerEnabled(bool value)
    {
        foreach (var stand in jailers)
            stand.setEnabled(value);
    }

    public void PlayEquipJailer(int slotIdx, int order) => jailers[slotIdx].StartAni(order);

    /// <summary>
    /// Both panels are given the same level, so the left one can ask whichever side is shown.
    /// </summary>
    public void CheckLevelUp(int targetLevel, Action cb) => roomUI[0].ConfirmIfAutomationEnds(targetLevel, cb);

    public Node getScrollTrans() => scrollTrans;

    public Node getNotiTrans() => notiTrans;

    private static void OpenWheel() => GameRoot.Instance.UISystem.OpenUI<PopupEventRoulette>();

    private void ChangeRoomLevel(int level)
    {
        // A recorded level of 0 is treated as 1, with 2 as the next.
        level = Math.Max(level, 1);
        var data = CurUpgradeInfo = Record.GetBuffedData();
        (data.level, data.nextLevel) = (level, level + 1);
        foreach (var panel in roomUI)
        {
            // The number of rows in the table serves as the top level.
            panel.ShowNumbers(data, m_roomInfo.min_speed, isAtTop: level >= Levels.DataList.Count);
            panel.SetLevel(level, data.nextLevel, level, level);
        }
        SetMaxCooltime(data.ProductionSpeed);
        // The level sets the spin's price too, and a rise before any spin leaves the counter silent.
        ChangeRouletteCoin(Player.EvtRouletteCoin.Value);
    }

    /// <summary>
    /// The argument is not needed: ChangeRouletteCoin reads the count from Record when it works out
    /// the price.
    /// </summary>
    private void ChangeRouletteCnt(int spinsMade) => ChangeRouletteCoin(Player.EvtRouletteCoin.Value);

    private void ChangeRouletteCoin(BigInteger coin)
    {
        var price = SpinPrice(Levels.GetData(Math.Max(Record.Level, 1)), Record.RouletteCnt);
        // Having exactly the price is enough. When coins are short, EmptyRouletteBtn appears in
        // the same place as this button.
        RouletteBtn.Interactable = coin >= price;
        EmptyRouletteBtn.SetActive(coin < price);
        haveRouletteCoinTxt.Text = Utility.CalculateMoneyToString(coin);
        rouletteCoinTxt.Text = "/" + Utility.CalculateMoneyToString(price);
    }
}
