namespace HardTimber;

/// <summary>The shop: a tab of packages, chests, goods or VIP at a time; the event stage has twins of the first three.</summary>
[UIPath("UI/Popup/Shop")]
public sealed partial class PopupShop : UIBase
{
    private const int SharedTabs = 3;
    private const int EventOffset = 4;

    /// <summary>Points that one taken offer adds to the tower, by the contents shown.</summary>
    private const string SinglePoints = "x1";
    private const string EventPoints = "x2";

    public enum ShopTab { Package, Chest, Currency, Vip, EventPackage, EventChest, EventCurrency }

    public ShopTab defaultOpenTab { get; set; } = ShopTab.Package;

    /// <summary>Set once the first tab of an opening is chosen: from then on the tabs show their change.</summary>
    public bool Init { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Brings up the goods tab at that currency, opening the shop if it is not showing.</summary>
    public static void OpenAtCurrency(int currencyIdx)
    {
        var screens = Root.UISystem;
        if (screens.GetUI<PopupShop>() is { Node.IsActive: true } openShop)
        {
            openShop.SetTap(ShopTab.Currency, currencyIdx);
            return;
        }

        screens.OpenUI<PopupShop>(shop =>
        {
            shop.defaultOpenTab = ShopTab.Currency;
            shop.SetTap(ShopTab.Currency, currencyIdx);
        });
    }

    /// <summary>The contents that a tab shows on the running stage.</summary>
    public static int ContentsOf(ShopTab tab) =>
        (int)tab >= SharedTabs || !GameRoot.isEventMode ? (int)tab : (int)tab + EventOffset;

    public void SetOpenTab(ShopTab type) => defaultOpenTab = type;

    public void SetTap(ShopTab tab, int gotoIdx)
    {
        HideAllContents();
        int shown = ContentsOf(tab);
        shopContents[shown].SetActive(true);
        shopToggles[(int)tab % EventOffset].IsOn = true;
        if (tab == ShopTab.Currency && gotoIdx > 0 && shopContents[shown] is ShopContentsCurrency goods)
            goods.ScrollToContent(gotoIdx);
    }

    /// <summary>Where a reward of that type flies while the shop is open: items to the Chest tab.</summary>
    public Vector2 GetUIWorldPos(int rewardType) =>
        rewardType == (int)Config.RewardType.Item ? shopToggles[(int)ShopTab.Chest].Node.WorldPosition : Vector2.Zero;

    public void ChangeTab(int tab, bool on)
    {
        HideAllContents();
        int shown = ContentsOf((ShopTab)tab);
        textPurchaseMileage.Text = shown == (int)ShopTab.EventPackage ? EventPoints : SinglePoints;
        if (on)
        {
            shopContents[shown].SetActive(true);
            shopContents[shown].Init();
            ReOderParticleInUIBase();
        }

        if (Init)
            shopToggles[tab].Node.Get<Animator>()?.SetTrigger(on ? "Selected" : "Normal");
    }

    public void OnClickIAPTower()
    {
        if (!GameRoot.isEventMode)
            Root.UISystem.OpenUI<PopupIAPTower>();
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        StartRoutine(WaitOneFrame());
        // The tower is the normal stage's.
        iapTowerBtn.Interactable = !GameRoot.isEventMode;
        if (GameRoot.isEventMode)
        {
            // The floor's season, which stays while its end is told and no season is open.
            int theme = GameRoot.CurEventInfo.theme;
            header.Color = Config.Instance.GetColor($"Event_Header_{theme:D2}", "Default_Blue");
            bgImage.Color = Config.Instance.GetColor($"Event_Shop_{theme:D2}");
        }
        else
        {
            header.Color = Palette.DarkBlue;
            bgImage.Color = Config.Instance.GetColor("Bg_Shop_Default");
        }
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        defaultOpenTab = ShopTab.Package;
        hudInFront.Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (i, toggle) in shopToggles.Index())
        {
            toggle.SetSilently(false);
            toggle.Changed += on => ChangeTab(i, on);
            ChangeTab(i, false);
        }
        iapTowerBtn.Clicked += OnClickIAPTower;
    }

    private IEnumerator WaitOneFrame()
    {
        yield return Wait.EndOfFrame;
        Init = true;
        var toggle = shopToggles[(int)defaultOpenTab % EventOffset];
        if (toggle.IsOn)
        {
            toggle.Node.Get<Animator>()?.SetTrigger("Selected");
            ChangeTab((int)defaultOpenTab % EventOffset, true);
        }
        else
        {
            toggle.IsOn = true;
        }

        bool isPackage = defaultOpenTab is ShopTab.Package or ShopTab.EventPackage;
        // By the running stage, as the tab itself: the other stage's contents is never shown.
        shopContents[ContentsOf(isPackage ? ShopTab.Package : defaultOpenTab)].Init();
    }

    private void HideAllContents() => shopContents.ForEach(contents => contents.SetActive(false));
}
