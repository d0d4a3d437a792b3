namespace HardTimber;

/// <summary>Covers the screen while a floor is built: the title, or the bus on its way to the next stage.</summary>
[UIPath("UI/Page/PageLoading")]
public sealed partial class LoadingPage : UIBase
{
    /// <summary>How long a look stays before anything follows it.</summary>
    public const float HoldSeconds = 2;

    private const float FadeSeconds = 2;
    private const string TitleState = "Show_Hotdog";
    private const string BusState = "Show_Bus";

    private Tween? ending;

    /// <summary>Told each time the page has faded out.</summary>
    public Action? OnEnd { get; set; }

    public override void OnShowBefore() => Node.Alpha = 1;

    /// <param name="isClear">The bus look, which runs the opener's close callback after a while and then ends by itself.</param>
    public void SetClear(bool isClear)
    {
        // The last load's fade must not uncover this one.
        ending?.Kill();
        Node.Alpha = 1;
        activeAnimator?.Play(isClear ? BusState : TitleState, 0);
        if (isClear)
            Tweens.After(HoldSeconds, ReleaseOpener).SetTarget(Node);
    }

    /// <param name="delaySeconds">How long the page stays before it fades.</param>
    public void EndLoading(float delaySeconds = HoldSeconds)
    {
        if (ending is not { IsPlaying: true } && Node.IsActive)
            ending = Node.FadeTo(0, FadeSeconds).SetDelay(delaySeconds).OnComplete(EndTweening);
    }

    public void EndTweening()
    {
        ending?.Kill();
        Hide();
        OnEnd?.Invoke();
    }

    public override void Hide()
    {
        base.Hide();
        OnHideAfter();
    }

    private void ReleaseOpener()
    {
        (var opener, OnUIHide) = (OnUIHide, null);
        Guard.Run(opener);
        EndLoading();
    }
}
