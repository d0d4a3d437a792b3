using System.Globalization;

namespace HardTimber;

/// <summary>The panel beside a room. It raises the room's level; all that it shows is handed to it by the room.</summary>
public sealed partial class RoomUI : Component
{
    private const float TooltipSeconds = 5;

    /// <summary>0 until a room takes the panel, and its buttons do nothing until then.</summary>
    private int roomIdx;
    private int roomType;
    private int targetLevel;
    private Action? upgradeCb;
    private Action<int, Action>? beforeUpgradeCb;

    private static readonly List<RoomUI> shown = [];

    static RoomUI() => Statics.ClearOnStop(shown.Clear);

    /// <summary>The panels on the map now, for the side columns to make way for.</summary>
    public static IReadOnlyList<RoomUI> Shown => shown;

    public Rect PanelRect => BG.Node.WorldRect;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private bool IsRoulette => roomType == Config.ROULETTE_TYPE;

    private int RoomLevel => IsRoulette ? Player.EvtRouletteData.Level : GameRoot.RoomData(roomIdx)?.Level ?? 0;

    public void Set(int _roomIdx)
    {
        var config = Config.Instance;
        var room = Tables.GetTable<RoomInfo>().GetData(_roomIdx);
        (roomIdx, roomType) = (_roomIdx, room.type);
        BG.Color = config.GetColor(GameRoot.isEventMode ? $"Event_RoomUI_{FloorKit.Theme}" : "Default_White");
        MoneyIcon.Sprite = config.GetDynamicIcon(ValueIconName());
        PriceMoneyIcon.Sprite = config.GetRewardIcon((int)Config.RewardType.Currency, Config.RunningMoneyIdx);
        QuestIcon.Sprite = config.GetDynamicIcon(room.icon);
    }

    /// <summary>Runs after each rise.</summary>
    public void SetUpgradeCb(Action cb) => upgradeCb = cb;

    /// <summary>Is handed the target level and the rise, to run it now, later or never.</summary>
    public void SetBeforeUpgradeCb(Action<int, Action> cb) => beforeUpgradeCb = cb;

    /// <summary>Shows a level's value and cool-time, and the price of the planned rise.</summary>
    public void ShowNumbers(StageUpgradeAlreadyData data, int minSpeed, bool isAtTop)
    {
        SetUpgradePrice(Utility.CalculateMoneyToString(data.UpgradePrice));
        ChangeBtnState(disable: isAtTop || Player.Money.Value < data.UpgradePrice);
        SetObjectValue(Utility.CalculateMoneyToString(data.ObjectValue));
        float seconds = data.ProductionSpeed;
        SetSpeed(seconds.ToString("F1", CultureInfo.InvariantCulture) + "s", isMax: seconds <= minSpeed);
    }

    public void SetObjectValue(string _text)
    {
        doubleObj.SetActive(!IsRoulette && Player.isInBoost());
        if (!IsRoulette)
            ObjectValueTxt.Color = Config.Instance.GetColor("Default_Gray");
        ObjectValueTxt.Text = "+" + _text;
    }

    public void SetUpgradePrice(string _text) => UpgradePriceTxt.Text = _text;

    public void ChangeBtnState(bool disable) => UgradeBtn.Interactable = !disable;

    public void SetSpeed(string _text, bool isMax)
    {
        SpeedTxt.Text = _text;
        SpeedMax.SetActive(isMax);
    }

    public void SetUnAuto(bool value) => AutoBtn.SetActive(value);

    /// <summary>The panel names its room in words only, so the room's icon is not shown here.</summary>
    public void SetRoomIcon(string key)
    {
    }

    public void SetBoost(int value) => BoostIcon.Sprite = Config.Instance.GetDynamicIcon($"Dynamic_Icon_Booster_{value}");

    /// <summary>Shows the level and the planned rise within a grade. Its first level shows one step, not an empty bar.</summary>
    public void SetLevel(int curLevel, int nextLevel, int minLevel, int maxLevel)
    {
        targetLevel = nextLevel;
        float width = Math.Max(1, maxLevel - minLevel);
        LevelSlider.Value = Math.Max(1, curLevel - minLevel) / width;
        NextLevelSlider.Value = curLevel < maxLevel ? (nextLevel - minLevel) / width : 1;

        int top = IsRoulette ? Tables.GetTable<RouletteUpgrade>().DataList.Count : Tables.GetTable<StageUpgrade>().GetMaxLevel();
        LevelTxt.Text = curLevel < top ? $"Lv.{curLevel}" : Tables.Text("str_level_max");
        NextLevelTxt.Text = curLevel < top ? $"+{nextLevel - curLevel}" : "";
        UgradeBtn.Price.SetActive(curLevel < top);
        topMark.SetActive(curLevel >= top);
    }

    /// <summary>Turns the panel's parts for a side. The floor has a panel built for each side instead.</summary>
    public void SetUIDir(int dir)
    {
        foreach (Node part in (Node[])[AutoBtn, infoObjs, doubleObj])
            part.Position = part.Position with { X = MathF.Abs(part.Position.X) * -dir };
        foreach (Node part in (Node[])[BG, AutoTooltip, AutoBtn, AutoTooltipText])
            part.Face(dir);
    }

    public void ButtonPressedCancel() => pressedBtn.OnCancel();

    public void OnClickUpgrade()
    {
        if (roomIdx == 0 || !UgradeBtn.Interactable)
            return;
        // The plan changes with the money, so a rise that waits for an answer keeps the target it was asked about.
        int target = targetLevel;
        if (beforeUpgradeCb is null)
            Raise(target);
        else
            beforeUpgradeCb(target, () => Raise(target));
    }

    /// <summary>Runs a rise, after asking when the room's officers could not run it at that level.</summary>
    public void ConfirmIfAutomationEnds(int level, Action rise)
    {
        if (!Player.isRoomAuto(roomIdx) || Player.isRoomAuto(roomIdx, level))
        {
            rise();
            return;
        }

        ButtonPressedCancel();
        var (cardLevel, cardCount) = UserDataSystem.OfficersNeeded(roomIdx, level);
        GameRoot.Instance.UISystem.OpenUI<PopupMessage>(popup =>
        {
            popup.Set(Tables.Text("str_popup_title_event_automation"),
                Tables.Text("str_popup_desc_event_automation", cardLevel, cardCount), rise, () => { });
            if (!IsRoulette)
                popup.SetBanner();
        });
    }

    public void onClickAutoTooltip()
    {
        if (roomIdx == 0)
            return;
        var (cardLevel, cardCount) = UserDataSystem.OfficersNeeded(roomIdx, RoomLevel);
        AutoTooltip.SetActive(true);
        AutoTooltipText.Text = Tables.Text("str_automate_condition_desc", cardLevel, cardCount);
        Tweens.After(TooltipSeconds, () => AutoTooltip.SetActive(false)).SetTarget(Node);
    }

    public void OnClickManager()
    {
        if (roomIdx == 0)
            return;
        SoundPlayer.Instance.PlaySound("btn");
        GameRoot.Instance.UISystem.OpenUI<PopupEquipCard>(popup => popup.Init(roomIdx));
    }

    protected override void OnCreate()
    {
        pressedBtn.OnPressed = OnClickUpgrade;
        AutoBtn.Clicked += onClickAutoTooltip;
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    private void Raise(int target)
    {
        if (!this.IsAlive())
            return;
        SoundPlayer.Instance.PlaySound("btn");
        upgradeAni.Play("Pressed", 0);
        int before = RoomLevel;
        if (IsRoulette)
            Player.EvtRouletteData.IncreaseLevel();
        else
            GameRoot.RoomData(roomIdx)?.IncreaseLevel(target);
        // A rise that failed at a grade level must not be celebrated, and paid, again.
        if (RoomLevel > before)
            upgradeCb?.Invoke();
    }

    private string ValueIconName() => (Config.E_ROOMTYPE)roomType switch
    {
        Config.E_ROOMTYPE.E_ROULETTE_ROOM => $"Dynamic_Icon_Event_RouletteCoin_VauleUp_{FloorKit.Theme}",
        Config.E_ROOMTYPE.E_END_ROOM => GameRoot.isEventMode ? Config.EventBusMoneyIconName : Config.BusMoneyIconName,
        _ => GameRoot.isEventMode ? Config.EventOriginMoneyIconName : Config.OriginMoneyIconName,
    };
}
