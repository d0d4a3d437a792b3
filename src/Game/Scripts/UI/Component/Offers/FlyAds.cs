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
        MoveAni = Tweens.Value(() => Node.LocalPosition.X, Beyond(Screen.Width, ObjectWidth).X, Root.FlyADSystem.fly_ads_flytime,
                x => Node.LocalPosition = new(x, Lane() ?? Node.LocalPosition.Y))
            .SetTarget(Node).SetEase(Ease.Linear).OnComplete(EndPos);
    }

    // Along the HUD's own ground, so that it never covers an officer, a panel or a piece of the yard at any rest of the
    // floor: the shelf under the quest panel while it is out, else the one over the menu's tiles.
    private float? Lane()
    {
        var ui = Root.UISystem;
        Rect? ground = ui.GetUI<HUDQuest>()?.Shelf is { IsActive: true } shelf ? shelf.WorldRect
            : ui.GetUI<HUDBottom>() is { Node.IsActive: true } menu ? menu.Shelf : null;
        return ground is { } band ? Node.Parent!.ToLocal(band.Center).Y : null;
    }

    private Vector2 Beyond(float screenEdge, float margin) =>
        Node.LocalPosition with { X = Node.Parent!.ToLocal(Screen.ToWorld(new(screenEdge, 0))).X + margin };
}
