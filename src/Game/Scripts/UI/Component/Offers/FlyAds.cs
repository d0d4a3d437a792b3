namespace HardTimber;

/// <summary>The sack of the flying offer, which crosses the screen from left to right.</summary>
public sealed partial class FlyAds : Component
{
    /// <summary>It starts and ends this far outside the screen.</summary>
    private const float ObjectWidth = 200;

    private RigPlayer sackGraphic = null!;
    private Button clickBtn = null!;
    private Tween? MoveAni;
    private Sprite? normalMoneyMat;
    private Sprite? eventMoneyMat;
    private Particles moneyParticle = null!;

    private static GameRoot Root => GameRoot.Instance;

    public void Show() => Root.StartRoutine(Cross());

    public void Pause() => MoveAni?.Pause();

    public void Resume() => MoveAni?.Play();

    public void EndPos()
    {
        SetActive(false);
        Root.FlyADSystem.ResetCoolTime(false);
    }

    public void OnClick() => Root.UISystem.OpenUI<PopupAdsCurrency>(popup => popup.Set(this));

    protected override void OnCreate()
    {
        clickBtn.Clicked += OnClick;
        Node.LocalPosition = Beyond(0, -ObjectWidth);
    }

    // A crossing left running would restart the offer's wait once more when it ends.
    protected override void OnDisable() => MoveAni?.Kill();

    private IEnumerator Cross()
    {
        yield return Wait.EndOfFrame;

        bool isEvent = GameRoot.isEventMode;
        SetActive(true);
        sackGraphic.Play(isEvent ? "Fly_Money_Event_" + HudTheme.Joined : "Fly_Money");
        moneyParticle.Sprite = isEvent ? eventMoneyMat : normalMoneyMat;
        Node.LocalPosition = Beyond(0, -ObjectWidth);
        MoveAni?.Kill();
        MoveAni = Node.MoveLocalTo(Beyond(Screen.Width, ObjectWidth), Root.FlyADSystem.fly_ads_flytime)
            .SetEase(Ease.Linear).OnComplete(EndPos);
    }

    private Vector2 Beyond(float screenEdge, float margin) =>
        Node.LocalPosition with { X = Node.Parent!.ToLocal(Screen.ToWorld(new(screenEdge, 0))).X + margin };
}
