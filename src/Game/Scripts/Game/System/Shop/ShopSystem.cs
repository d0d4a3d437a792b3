using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>The rules of the shop that run while it is closed: its offers, the free box, and the VIP and pass states.</summary>
public sealed partial class ShopSystem
{
    private const int NoVipIcon = -1;

    private readonly SecondTicker ticker = new();
    private readonly CompositeDisposable eventLevels = [];
    private int cur_vip_ad_count;
    private DateTime vipStartTime;

    /// <summary>The stage from which random cards are offered.</summary>
    public int shop_start_stage { get; private set; }
    public int free_chest_cooltime { get; private set; } = int.MaxValue;

    /// <summary>Free redraws of the random cards between two resets.</summary>
    public int card_reset_ad_count { get; private set; } = 3;

    /// <summary>Watched ads that bring up the VIP offer's icon, and the seconds that it stays.</summary>
    public int vip_icon_ad_count { get; private set; } = 5;
    public int vip_icon_time { get; private set; } = 5;
    public int pass_icon_time { get; private set; } = 5;
    public bool bInit { get; private set; }

    /// <summary>Seconds left of the VIP offer's icon, which shows while they are above 0.</summary>
    public ReactiveProperty<int> OnVipCooltime { get; } = new(NoVipIcon);

    /// <summary>Raised when an event pass is taken.</summary>
    public ReactiveProperty<bool> OnPass { get; } = new();
    public bool VIP { get; set; }
    public bool EventPass { get; set; }
    public bool EventPassPremium { get; set; }

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static GameNotificationSystem RedDots => Root.NotificationSystem;

    /// <summary>Sets the shop up for the player's data. Every load needs it again, as it replaces the records.</summary>
    public void Init()
    {
        ReadSettings();
        VIP = OfferKeys.Vip.Any(Player.BuyInappIds.Contains);
        EventPass = Player.BuyInappIds.Contains(OfferKeys.EventPass);
        EventPassPremium = Player.BuyInappIds.Contains(OfferKeys.EventPassPremium);
        MakeFirstFreeBoxReady(Player.ShopData.randomCardData);
        MakeFirstFreeBoxReady(Player.EvtShopData.randomCardData);

        eventLevels.Clear();
        eventLevels.Add(Player.EventMainQuestLv.Subscribe(CheckEventPackage));
        eventLevels.Add(Player.EvtRouletteData.LevelProperty.Subscribe(CheckEventPackageForRoulette));
        CalculateCoolTimeByAbility();
        CalculateResetCntByAbility();
        // A loaded offer holds no time left until it is counted, and the first count is a second away: count now, so
        // that no icon or popup reads 0 in the meantime and the opening popups see the offers that are on.
        CountDownPackages(Player.ShopData);
        CountDownPackages(Player.EvtShopData);
        Log.Info("Shop Init");
        bInit = true;
    }

    public void Update()
    {
        if (!bInit)
            Init();
        if (!ticker.Tick())
            return;

        var shop = Player.CurShopData;
        CountDownRandomCards(shop.randomCardData);
        CountDownFreeBox(shop.randomCardData);
        CountDownPackages(shop);
        if (!VIP && vipStartTime != default)
            OnVipCooltime.Value = vip_icon_time - TimeSystem.SecondsSince(vipStartTime);
    }

    public void CalculateCoolTimeByAbility() => free_chest_cooltime =
        Tables.Setting("free_chest_cooltime") - Root.BuffManager.GetAbilityBuffValue(AbilityEffect.FreeChestCoolTime).buffValue;

    public void CalculateResetCntByAbility() => card_reset_ad_count =
        Tables.Setting("card_reset_ad_count") + Root.BuffManager.GetAbilityBuffValue(AbilityEffect.RandomCardResets).buffValue;

    /// <summary>Told when the player joins a season. Nothing needs preparing before <see cref="ChangeEventMode"/>.</summary>
    public void StartEvent()
    {
    }

    /// <summary>Counts a watched ad toward the VIP offer's icon, unless that is showing.</summary>
    public void AddADCount()
    {
        if (VIP)
            return;
        if (OnVipCooltime.Value <= 0)
            cur_vip_ad_count++;
        if (cur_vip_ad_count >= vip_icon_ad_count)
            (vipStartTime, cur_vip_ad_count) = (TimeSystem.GetCurTime(), 0);
    }

    /// <summary>How every offer is taken: it is recorded, granted by <paramref name="onTaken"/> and saved.</summary>
    public void TakeOffer(string offerKey, Action? onTaken)
    {
        using (Player.SaveTogether())
        {
            Player.IAPCount = Tally.Add(Player.IAPCount, 1);
            if (!Player.BuyInappIds.Contains(offerKey))
                Player.BuyInappIds.Add(offerKey);
            GrantStatus(offerKey);
            onTaken?.Invoke();
            Player.AddIAPPoint();
        }
        ServerDataManager.Instance.SaveDataToServer();
    }

    private static void RebuildOfferColumn() => Root.UISystem.GetUI<HUDLeft>()?.Init();

    private void GrantStatus(string offerKey)
    {
        if (OfferKeys.Vip.Contains(offerKey))
        {
            VIP = true;
            OnVipCooltime.Value = NoVipIcon;
            FindPackage(Player.ShopData, VipSalePackageIdx)?.BuyPackage();
            // The record saves itself into the running stage's family, which need not be its own.
            Player.Save(SaveDataType.PackageData);
            RebuildOfferColumn();
        }
        else if (offerKey is OfferKeys.EventPass or OfferKeys.EventPassPremium)
        {
            EventPass |= offerKey == OfferKeys.EventPass;
            EventPassPremium |= offerKey == OfferKeys.EventPassPremium;
            // Still raised from an earlier pass, it would tell nobody.
            OnPass.OnNext(true);
        }
    }

    private void ReadSettings()
    {
        free_chest_cooltime = Tables.Setting("free_chest_cooltime");
        card_reset_time = Tables.Setting("card_reset_time");
        vip_icon_ad_count = Tables.Setting("vip_icon_ad_count");
        vip_icon_time = Tables.Setting("vip_icon_time");
        pass_icon_time = Tables.Setting("pass_icon_time");
        shop_start_stage = Tables.Gate("shop_random_card");
    }

    private void MakeFirstFreeBoxReady(RandomCardData offers)
    {
        if (offers.freeBoxTime == default)
            offers.freeBoxTime = TimeSystem.GetCurTime().AddSeconds(-free_chest_cooltime);
    }

    private void CountDownFreeBox(RandomCardData offers)
    {
        offers.FBRemainTimeProperty.Value =
            int.CreateSaturating((long)free_chest_cooltime - TimeSystem.SecondsSince(offers.freeBoxTime));
        if (offers.FBRemainTimeProperty.Value <= 0)
            RedDots.AddOnceNotification(NotificationCategory.FreeADCardBox);
        else
            RedDots.RemoveOnceNotification(NotificationCategory.FreeADCardBox);
    }
}
