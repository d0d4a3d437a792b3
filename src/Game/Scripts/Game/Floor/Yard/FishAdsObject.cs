namespace HardTimber;

/// <summary>The pond in the yard, which shows the fish offer's cool-down or the hotdogs that it has for the player.</summary>
public sealed partial class FishAdsObject : Component
{
    private const string IdleState = "Idle";

    private Button btn = null!;
    private Image CoolTime = null!;
    private Image RewardIcon = null!;
    private Image icon = null!;
    private Animator ani = null!;
    private Label text = null!;
    private IDisposable? countdown;

    protected override void OnCreate()
    {
        btn.Clicked += () => GameRoot.Instance.UISystem.OpenUI<PopupAdsFish>();
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.RunningHotdogIdx);
        countdown = GameRoot.Instance.UserData.CurFishData.RemainTimeProperty.Subscribe(ShowTime);
    }

    protected override void OnDisable() => countdown?.Dispose();

    private void ShowTime(int secondsLeft)
    {
        var root = GameRoot.Instance;
        bool isReady = secondsLeft <= 0;
        CoolTime.FillAmount = isReady ? 1 : 1 - (float)secondsLeft / root.FishADSystem.fish_ads_cooltime;
        CoolTime.Node.Effect = isReady ? ColorEffect.None : WaitingHue;
        btn.Interactable = isReady;
        icon.Sprite = isReady ? RewardIcon.Sprite : Config.Instance.GetDynamicIcon(Icons.Clock);
        text.Text = isReady ? $"{root.UserData.CurFishData.fish_cnt}" : Utility.GetTimeStringFormattingShort(secondsLeft);
        ani.Play(!isReady ? IdleState : GameRoot.isEventMode ? "Get2" : "Get1");
    }
}
