/*
 * Opens the menu's popups and fits its buttons to the stage, the mode and the season. OnCreate
 * wires the clicks once; OnShowBefore then takes in the saved state at each showing and ends with
 * SetButtons, which can also be called alone when the mode changes. SetButtons hands the event and
 * boost parts to their own methods. Timers are held in separate collections, so each can be bound
 * anew without disturbing the others.
 */
namespace HardTimber;

/// <summary>The bottom menu: the way to the officers, the shop, the boost, the abilities and the event.</summary>
[UIPath("UI/Page/HUDBottom")]
public sealed partial class HUDBottom : UIBase
{
    /// <summary>The child of a gated button that is its open look.</summary>
    private const string OpenLook = "Image";
    /// <summary>
    /// The child made by Lock that covers a tile while its feature is shut. The event tile's lock
    /// has another name and is reached through EventLockBtn.
    /// </summary>
    private const string LockedLook = "Dim";
    private const string SwitchGround = "Btn_Bg";

    private readonly CompositeDisposable dailyDisposables = [];

    private ToggleController maxUpgradeToggle = null!;
    private Button InvenBtn = null!;
    private Button ShopBtn = null!;
    private Button CollectionBtn = null!;
    private Button SharedBtn = null!;
    private Button HomeBtn = null!;
    private Button DailyPackageBtn = null!;
    private Label ShopLockTxt = null!;
    private Label DailyTimeRemainTime = null!;
    private Node earnMoneyEffect = null!;
    private Particles[] moneyParticle = [];
    /// <summary>
    /// Both are sprites, despite the names; SetButtons gives one of them to the particles.
    /// </summary>
    private Sprite? normalMoneyMat;
    private Sprite? eventMoneyMat;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem User => Root.UserData;

    // A cloud restore opens the panel while it is still showing, which does not enable it anew.
    public override void Show()
    {
        if (Node.IsActive)
            OnShowBefore();
    }

    public override void OnShowBefore()
    {
        // The saved state goes in before the listener, so on the first showing it is not reported
        // back as a change by the player.
        maxUpgradeToggle.Init(User.isMaxUpgrade.Value);
        maxUpgradeToggle.setToggleListener(setMaxUpgrade);
        earnMoneyEffect.SetActive(false);
        piggyWatch.Disposable = User.PiggyCash.Subscribe(DrawPiggyIcon);
        ShopLockTxt.Text = LockText("shop");
        // A first caption only: outside the event, SetButtons goes on to GateEventButton, which
        // replaces it with the event's title once the stage is reached.
        EventLockTxt.Text = LockText("event_open");
        SetButtons();
    }

    /// <summary>Suits the menu to the running stage and the open season, and binds its timers anew.</summary>
    public void SetButtons()
    {
        bool isEvent = GameRoot.isEventMode;
        DailyPackageBtn.SetActive(!isEvent);
        CollectionBtn.SetActive(!isEvent);
        HomeBtn.SetActive(isEvent);
        maxUpgradeToggle.Node.Find(SwitchGround)!.Get<Image>()!.Color = HudTheme.Tint;
        foreach (var particles in moneyParticle)
            particles.Sprite = isEvent ? eventMoneyMat : normalMoneyMat;

        bool isShopOpen = IsOpen("shop");
        // Exactly one of the two looks is active. The locked one is a button itself and takes the
        // tap that would otherwise open the shop.
        ShopBtn.Node.Find(OpenLook)!.SetActive(isShopOpen);
        ShopBtn.Node.Find(LockedLook)!.SetActive(!isShopOpen);

        SetEventButtons();
        BindBoost();
        // Cleared before binding, so repeated calls do not pile up daily timers.
        dailyDisposables.Clear();
        User.DailyResetRemainTimeProperty.Subscribe(UpdateDailyTimer).AddTo(dailyDisposables);
    }

    /// <summary>The menu shows no sharing timer, so there is nothing to start.</summary>
    public void StartSharedTimer()
    {
    }

    public void PlayEarnMoneyEffect()
    {
        // OnShowBefore leaves the holder inactive, so it has to be switched on before the
        // particles can be seen.
        earnMoneyEffect.SetActive(true);
        foreach (var particles in moneyParticle)
            particles.Play();
    }

    /// <summary>Where a flying item or officer lands; the world's origin for other rewards.</summary>
    public Vector2 GetUIWorldPos(int rewardType) => (Config.RewardType)rewardType switch
    {
        Config.RewardType.Item => ShopBtn.Node.WorldPosition,
        Config.RewardType.Card => InvenBtn.Node.WorldPosition,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Picks whichever of the two tiles the current mode shows.
    /// </summary>
    public Vector2 GetHomeBtnPos() => (GameRoot.isEventMode ? HomeBtn : EventBtn).Node.WorldPosition;

    public void OpenCardInventory() => Root.UISystem.OpenUI<PopupCardInventory>();

    public void OpenShop() => Root.UISystem.OpenUI<PopupShop>();

    public void OpenAbility() => Root.UISystem.OpenUI<PopupAbility>();

    public void OpenDailyShop() => Root.UISystem.OpenUI<PopupDailyPackage>();

    public void OpenCollection() => Root.UISystem.OpenUI<PopupBook>();

    public void setMaxUpgrade(bool isOn) => User.isMaxUpgrade.Value = isOn;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Ties the subscriptions of all the menu's parts to the panel's life in one go.
        Own(Disposable.Combine(disposables, eventDisposables, dailyDisposables, boostDisposables, piggyWatch));
        InvenBtn.Clicked += OpenCardInventory;
        ShopBtn.Clicked += OpenShop;
        BoostBtn.Clicked += OpenBoost;
        SharedBtn.Clicked += OpenAbility;
        EventBtn.Clicked += OpenEvent;
        // Home and Event share a handler, as OpenEvent looks at the mode: it returns home from the
        // event and otherwise offers to enter it.
        HomeBtn.Clicked += OpenEvent;
        DailyPackageBtn.Clicked += OpenDailyShop;
        PiggyBtn.Clicked += OpenPiggyBank;
        CollectionBtn.Clicked += OpenCollection;
        EventLockBtn.Clicked += SayWhyEventIsShut;
    }

    /// <summary>
    /// The gate itself counts as open: with a gate of 5, stage 5 passes and stage 4 does not. After
    /// a rebirth every feature passes, whatever the stage.
    /// </summary>
    private static bool IsOpen(string feature) => GameRoot.CurStageIdx >= Tables.Gate(feature) || GameRoot.IsRebirth;

    private static string LockText(string feature) => $"Lv.{Tables.Gate(feature)}";

    private static string OpensAt(string feature) => Tables.Text("str_hud_opens_at", Tables.Gate(feature));

    private void UpdateDailyTimer(int remainTime) => DailyTimeRemainTime.Text = Utility.GetTimeStringFormattingShort(remainTime);
}
