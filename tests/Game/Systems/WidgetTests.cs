namespace HardTimber.Tests;

public sealed class WidgetTests : SystemTest
{
    [Fact]
    public void ASwitchReportsOnceAtTheEndOfItsSlide()
    {
        Game.Play();
        var toggle = OnTop(Kit.Switch());
        List<bool> reports = [];
        toggle.setToggleListener(reports.Add);

        Game.Tap(toggle);
        Game.TapOver(toggle);
        Assert.Empty(reports);
        Game.Wait(seconds: 0.5);
        Assert.True(toggle.handle.LocalPosition.X > 0);
        Game.Tap(toggle);
        Game.Wait(seconds: 0.5);

        Assert.Equal([true, false], reports);
    }

    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.7, 1)]
    [InlineData(1.8, 3)]
    public void AHeldButtonRepeatsAndThenIgnoresTheRelease(double seconds, int expected)
    {
        Game.Play();
        int presses = 0;
        Game.Hold(OnTop(Kit.Group(100, 100).Add(new ButtonPressed { OnPressed = () => presses++ })), seconds);

        Assert.Equal(expected, presses);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void AReleaseButtonClicksOnceWhereverItIsLetGo(float travel)
    {
        Game.Play();
        int clicks = 0;
        OnTop(Kit.BlankButton(Tone.Confirm, 100, 100).Having(new ButtonDrag())).Clicked += () => clicks++;

        Game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(travel, 0));

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGateNamesItsStageAndOpensThereOrAfterARebirth(bool byRebirth)
    {
        Game.Play(new(Stage: 2));
        int gate = Tables.Gate("event_open");
        int clicks = 0;
        var hidden = OnTop(Kit.Group().OpensAt("event_open"));
        var locked = OnTop(Kit.BlankButton(Tone.Menu, 120, 120).LockedUntil("event_open"));
        locked.Clicked += () => clicks++;

        Game.TapOver(locked);
        Assert.Equal((0, false), (clicks, hidden.IsActive));
        Assert.Equal(Tables.Text("str_gate_stage", gate), locked.Node.Find("Dim")!.GetInChildren<Label>()!.Text);

        Player.Rebirth = byRebirth ? 1 : 0;
        Game.Floor.GoToStage(byRebirth ? 1 : gate);
        Game.TapOver(locked);
        Assert.Equal((1, true), (clicks, hidden.IsActive));
    }

    [Fact]
    public void AFarLayerTrailsTheScrollByItsShare()
    {
        Game.Play();
        var far = Kit.Group().Having(new ScrollDepthComponent());
        var view = OnTop(Kit.Scroll(200, 200, Kit.Group(200, 1000).With(far)));
        Game.Frame();
        Assert.Equal(0, far.Position.Y);

        view.NormalizedPosition = 0;
        Game.Frame();
        Assert.Equal(-50, far.Position.Y, tolerance: 0.01);
    }

    private static T OnTop<T>(T widget) where T : IHasNode => widget.Sorted(SortLayer.Top, short.MaxValue).Under(Scene.Root);
}
