/*
 * Keeps the currency counters in step with the user data and opens the map, the options and the
 * shop from the bar. SyncData drops the old subscriptions, binds the three amounts and sets tint,
 * icons and buttons for the normal game or the event. Each new amount passes through Draw, which
 * writes the text and replays that counter's pop. While a popup lies over the bar, the sorting
 * overrides hide the map and options buttons and later bring them back.
 */
namespace HardTimber;

/// <summary>The currency bar: money, hotdogs and gems, between the world map and the options.</summary>
[UIPath("UI/Page/HUD", hud: true)]
public sealed partial class HUD : UIBase
{
    /// <summary>
    /// Indexes into tweenAniList, which Build fills in this same order.
    /// </summary>
    private const int HotdogPop = 0;
    private const int MoneyPop = 1;
    private const int CashPop = 2;

    private readonly CompositeDisposable disposables = [];

    private Label HotdogText = null!;
    private Label MoneyText = null!;
    private Label CashText = null!;
    private Label PrisonerCntText = null!;
    private List<Tween> tweenAniList = [];
    private Button WorldBtn = null!;
    private Button OptionBtn = null!;
    private Image[] bgImgs = [];
    private Image HotdogIcon = null!;
    private Image MoneyIcon = null!;
    private Node seasonMark = null!;

    public bool enableWorldmap
    {
        get => WorldBtn.Node.ActiveSelf;
        set => WorldBtn.SetActive(value);
    }

    private static GameRoot Root => GameRoot.Instance;

    // Over a popup the bar is only there to be read.
    public override void SaveOringSortingData()
    {
        base.SaveOringSortingData();
        OptionBtn.SetActive(false);
        enableWorldmap = false;
    }

    public override bool RecoverySortingData()
    {
        // If the base restores nothing, the two buttons are left as they are.
        if (!base.RecoverySortingData())
            return false;

        OptionBtn.SetActive(true);
        enableWorldmap = !GameRoot.isEventMode;
        return true;
    }

    // A cloud restore opens the panel while it is still showing, which does not enable it anew.
    public override void Show()
    {
        if (Node.IsActive)
            OnShowBefore();
    }

    public override void OnShowBefore() => SyncData();

    /// <summary>Binds the counters to the running stage and takes on its look.</summary>
    public void SyncData()
    {
        var user = Root.UserData;
        // Without this, a second call would leave two subscriptions per amount, and each change
        // would be drawn twice.
        disposables.Clear();
        user.UIMoney.Subscribe(money => Draw(MoneyText, Utility.CalculateMoneyToString(money), MoneyPop)).AddTo(disposables);
        user.UIHotdog.Subscribe(hotdogs => Draw(HotdogText, $"{hotdogs}", HotdogPop)).AddTo(disposables);
        user.UICash.Subscribe(gems => Draw(CashText, $"{gems}", CashPop)).AddTo(disposables);

        bool isEvent = GameRoot.isEventMode;
        enableWorldmap = !isEvent;
        // The flag and the map button are pinned to the same end of the bar, so one is shown where
        // the other is hidden.
        seasonMark.SetActive(isEvent);
        foreach (var piece in bgImgs)
            piece.Color = HudTheme.Tint;
        HotdogIcon.Sprite = CurrencyIcon(isEvent ? Config.EVENT_HOTDOG_ITEM_IDX : Config.HOTDOG_ITEM_IDX);
        MoneyIcon.Sprite = CurrencyIcon(isEvent ? Config.EVENT_MONEY_ITEM_IDX : Config.MONEY_ITEM_IDX);
    }

    /// <summary>Where a flying currency lands; the world's origin for one that has no counter.</summary>
    public Vector2 GetHUDWorldPos(int idx) => idx switch
    {
        Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX => MoneyText.Node.WorldPosition,
        Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX => HotdogText.Node.WorldPosition,
        Config.CASH_ITEM_IDX => CashText.Node.WorldPosition,
        _ => Vector2.Zero,
    };

    public void SetPrisonerCount(int cnt) => PrisonerCntText.Text = $"{cnt}";

    public void OnClickWorldmap()
    {
        // The button is hidden in an event, but the method is public, so it checks the mode
        // itself.
        if (!GameRoot.isEventMode)
            Root.UISystem.OpenUI<PopupWorldmap>(map => map.Show(false));
    }

    public void OnClickSetting() => Root.UISystem.OpenUI<PopupOption>();

    public void OnClickCash()
    {
        // Below the shop's gate a tap does nothing, unless the player has been through a rebirth.
        // With a gate of 5, stage 4 is refused and stage 5 opens the currency tab.
        if (Root.UserData.StageIdx.Value >= Tables.Gate("shop") || GameRoot.IsRebirth)
            Root.UISystem.OpenUI<PopupShop>(shop => shop.defaultOpenTab = PopupShop.ShopTab.Currency);
    }

    public void OnClickMoney() => OnClickCash();

    /// <summary>
    /// Bound to the hotdog counter; it opens the shop like the other two and hides nothing.
    /// </summary>
    public void OnClickUIHide() => OnClickCash();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hands the subscriptions to the component, while SyncData goes on clearing and refilling
        // the same collection.
        Own(disposables);
        WorldBtn.Clicked += OnClickWorldmap;
        OptionBtn.Clicked += OnClickSetting;
    }

    private static Sprite? CurrencyIcon(int idx) => Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, idx);

    /// <summary>
    /// Restarting the one kept tween means that quick changes begin the pop again instead of
    /// stacking several.
    /// </summary>
    private void Draw(Label counter, string text, int pop)
    {
        counter.Text = text;
        tweenAniList[pop].Restart();
    }
}
