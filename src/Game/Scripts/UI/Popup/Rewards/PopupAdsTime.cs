using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>
/// The boost without tokens: how long it has left, how many more steps fit below the limit, and one more step for
/// an ad, or free for VIP. It moves the stored end time itself.
/// </summary>
[UIPath("UI/Popup/PopupAdsTime")]
public sealed partial class PopupAdsTime : UIBase
{
    private readonly CompositeDisposable disposables = [];
    private int remain_cnt;
    private int totalTime;
    private int step;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static bool IsBoosting => Player.GetBoostEndTime() > TimeSystem.GetCurTime();

    /// <summary>The step and the limit, which the premium pass doubles on the event stage. Abilities do not count here.</summary>
    public static (int Step, int Limit) Times()
    {
        int factor = GameRoot.isEventMode && Root.ShopSystem.EventPassPremium ? 2 : 1;
        return (factor * Tables.Setting("2x_boost_time_per_ads"), factor * Tables.Setting("2x_boost_time_max"));
    }

    /// <summary>How many steps still fit below the limit.</summary>
    public static int StepsLeft(int limit, int step, int remainTime) =>
        step == 0 ? 0 : (remainTime > 0 ? limit - remainTime : limit) / step;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Read before listening, which draws at once and needs them.
        (step, totalTime) = Times();
        maxTimeText.Text = Utility.GetTimeStringFormattingTooShort(totalTime);
        ADBtnText.Text = "+" + Utility.GetTimeStringFormattingTooShort(step);
        vipButton.Caption.Text = ADBtnText.Text;
        if (IsBoosting)
        {
            Listen();
        }
        else
        {
            remainTimeText.SetActive(false);
            remain_cnt = StepsLeft(totalTime, step, 0);
            timeSlider.Value = 0;
        }

        bool isVip = Root.ShopSystem.VIP;
        adsButton.SetActive(!isVip);
        vipButton.SetActive(isVip);
        vipBannerRoot.SetActive(!isVip);
        ShowCount();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        adsButton.Clicked += OnClickAds;
        vipButton.Clicked += OnClickVip;
        vipMoveButton.Clicked += OnClickVipMove;
    }

    // Hidden, it has nothing to draw, and it is shown again through OnShowBefore.
    protected override void OnDisable() => disposables.Clear();

    protected override void OnDestroy() => disposables.Dispose();

    private KitButton ActiveButton => Root.ShopSystem.VIP ? vipButton : adsButton;

    private Label ActiveCount => Root.ShopSystem.VIP ? remainVipCntText : remainCntText;

    private void Listen()
    {
        disposables.Clear();
        Player.RemainBoostTimeProperty.Subscribe(DrawTime).AddTo(disposables);
    }

    private void DrawTime(int remainTime)
    {
        if (remainTime <= 0)
        {
            disposables.Clear();
            remainTimeText.SetActive(false);
            remain_cnt = StepsLeft(totalTime, step, 0);
            timeSlider.Value = 0;
            Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.BoostCnt);
            ShowCount();
            return;
        }

        remainTimeText.SetActive(true);
        remainTimeText.Text = Utility.GetTimeStringFormattingLong(remainTime);
        timeSlider.Value = (float)remainTime / totalTime;
        int count = StepsLeft(totalTime, step, remainTime);
        if (count != remain_cnt)
        {
            if (count <= 0)
                Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.BoostCnt);
            else
                Root.NotificationSystem.AddOnceNotification(NotificationCategory.BoostCnt);
        }
        remain_cnt = count;
        ShowCount();
    }

    // A step of 0, or a full boost, leaves nothing to take.
    private void ShowCount()
    {
        bool isUsable = remain_cnt > 0;
        ActiveButton.Interactable = isUsable;
        ActiveCount.Text = $"{remain_cnt}";
        ActiveCount.Node.Parent!.SetActive(isUsable);
    }

    private void OnClickAds()
    {
        if (remain_cnt > 0)
            AdOrVipButton.Watch(adsButton, "boost", Extend);
    }

    private void OnClickVip()
    {
        if (remain_cnt > 0)
            Extend();
    }

    private void Extend()
    {
        var end = Player.GetBoostEndTime();
        var now = TimeSystem.GetCurTime();
        if (end < now)
        {
            Player.SetBoostEndTime(now.AddSeconds(step));
            Root.BuffManager.RefreshBoostRemainTime();
            Listen();
            Root.UISystem.GetUI<HUDBottom>()?.StartBoostTimer();
            var floor = InGameBase.Instance;
            int rooms = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx).Count;
            for (int order = 0; order < rooms; order++)
                floor.GetPrisonRoomByOrder(order)?.RefreshRoomLevel(true);
        }
        else
        {
            Player.SetBoostEndTime(end.AddSeconds(step));
        }
        Root.BuffManager.UpdateImmediately();
    }

    private void OnClickVipMove() => AdOrVipButton.PromoteVip(this, "boost", () =>
    {
        adsButton.SetActive(false);
        vipButton.SetActive(true);
        vipBannerRoot.SetActive(false);
        ShowCount();
    });
}
