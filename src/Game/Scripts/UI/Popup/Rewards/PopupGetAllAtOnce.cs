namespace HardTimber;

/// <summary>Collects at once the stored money that the bus has not taken yet, for an ad, or free for VIPs.</summary>
[UIPath("UI/Popup/PopupGetAllAtOnce")]
public sealed partial class PopupGetAllAtOnce : UIBase
{
    private readonly CompositeDisposable disposables = [];

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    /// <summary>
    /// The stored money, less what the bus has loaded or is loading: the larger of its load and the end room's value,
    /// so that nothing aboard is paid twice and the amount is never below nothing.
    /// </summary>
    public static BigInteger Collectable()
    {
        var stored = Player.StoreMoney.Value;
        if (InGameBase.Instance?.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM) is { } room
            && room.getSlot(0) is { } bus && (bus.isWaitProcessing || bus.isProcessing))
            stored -= BigInteger.Max(room.CurUpgradeInfo.ObjectValue, Player.InBusMoney);
        return BigInteger.Max(stored, 0);
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        bool isVip = Root.ShopSystem.VIP;
        GetStoreMoneyBtn.SetActive(!isVip);
        VipBtn.SetActive(isVip);
        VipBannerRoot.SetActive(!isVip);
        EventObj.SetActive(GameRoot.isEventMode);
        NormalObj.SetActive(!GameRoot.isEventMode);
        BuffIcon.Sprite = Config.Instance.GetDynamicIcon((GameRoot.isEventMode ? Config.EvtBuffIcon : Config.BuffIcon)[1]);

        disposables.Clear();
        Player.StoreMoney.Subscribe(_ => UpdateStoreMoney()).AddTo(disposables);
    }

    public void UpdateStoreMoney() => StoreMoneyText.Text = Utility.CalculateMoneyToString(Collectable());

    /// <summary>Moves the amount from the stored money to the money, and flies it to the counter.</summary>
    public void GetStoreMoney()
    {
        var amount = Collectable();
        using (Player.SaveTogether())
        {
            Player.EarnMoney(amount);
            Player.ConsumStoreMoney(amount);
            Player.RefreshStoreMoney();
        }

        var from = this.IsAlive() ? Node.WorldPosition : Screen.Bounds.Center;
        UtilityVelnor.PlayGoodsEffect(from, (int)Config.RewardType.Currency, Config.RunningMoneyIdx, amount,
            Player.RefreshUICurrency);
        if (this.IsAlive() && !IsHiding && Node.IsActive)
            Hide();
    }

    public void onClickGetStoreMoney() => AdOrVipButton.Watch(GetStoreMoneyBtn, "bus", GetStoreMoney);

    public void onClickVip() => GetStoreMoney();

    public void OnClickVipPopup() => AdOrVipButton.PromoteVip(this, "storeAds", () =>
    {
        GetStoreMoneyBtn.SetActive(false);
        VipBtn.SetActive(true);
        VipBannerRoot.SetActive(false);
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(disposables);
        GetStoreMoneyBtn.Clicked += onClickGetStoreMoney;
        VipBtn.Clicked += onClickVip;
        VipBannerBtn.Clicked += OnClickVipPopup;
    }

    protected override void OnDisable() => disposables.Clear();
}
