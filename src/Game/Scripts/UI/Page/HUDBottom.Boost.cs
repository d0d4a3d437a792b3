/*
 * Runs the boost button: the time left, the token's icon and its multiplier. SetButtons calls
 * BindBoost, which watches the boost state and the token in use and then starts the countdown. The
 * countdown has its own collection, so it can end without dropping the icon's subscriptions.
 */
namespace HardTimber;

// The boost button, with its token and the time left.
public sealed partial class HUDBottom
{
    private const string NoBoostFlag = "IsNormal";

    private readonly CompositeDisposable disposables = [];
    private readonly CompositeDisposable boostDisposables = [];

    private Button BoostBtn = null!;
    private Label BoostRemainTimeText = null!;
    private Image BoostImage = null!;
    private Label BoostTokenValue = null!;

    public Vector2 GetBoostPos() => BoostBtn.Node.WorldPosition;

    public void OpenBoost() => Root.UISystem.OpenUI<PopupBoostToken>();

    /// <summary>
    /// A countdown that reaches zero drops its own binding, so this has to be called to follow a
    /// boost begun later.
    /// </summary>
    public void StartBoostTimer()
    {
        disposables.Clear();
        User.RemainBoostTimeProperty.Subscribe(DrawBoostTime).AddTo(disposables);
    }

    private void BindBoost()
    {
        boostDisposables.Clear();
        // The icon depends on both values, so either change redraws it from the current state and
        // the passed value is ignored.
        User.IsInBoost.Subscribe(_ => UpdateBoostIcon()).AddTo(boostDisposables);
        User.InUseBoostTokenIDX.Subscribe(_ => UpdateBoostIcon()).AddTo(boostDisposables);
        StartBoostTimer();
    }

    private void DrawBoostTime(int remainTime)
    {
        bool isOver = remainTime <= 0;
        BoostRemainTimeText.Text = isOver
            ? Tables.Text("str_icon_title_2xboost")
            : Utility.GetTimeStringFormattingLong(remainTime);
        BoostBtn.Node.Get<Animator>()!.SetFlag(NoBoostFlag, isOver);
        if (isOver)
            disposables.Clear();
    }

    private void UpdateBoostIcon()
    {
        var token = Tables.GetTable<BoosterToken>().GetData(User.InUseBoostTokenIDX.Value);
        string idleIcon = GameRoot.isEventMode ? Config.EventBusMoneyIconName : Config.BusMoneyIconName;
        BoostImage.Sprite = Config.Instance.GetDynamicIcon(User.isInBoost() ? token.icon : idleIcon);
        BoostTokenValue.Text = $"x{token.booster_increment}";
    }
}
