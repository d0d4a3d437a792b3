/*
 * Runs UISystem in a small scene with a main root, a HUD root and a lock screen, and checks
 * stacking, clicks, callbacks, caching and unloading. Open shows a screen and waits out its
 * animation, and Tap clicks the middle of the screen, where a dialog's close button lies. Closings
 * and callbacks are written to the heard list, so its order and length are what many tests
 * compare.
 */
namespace HardTimber.Tests;

public sealed class ScreenSystemTests : FrameworkTest
{
    private const float AnimationSeconds = 0.2f;

    private readonly UISystem ui = new();
    private readonly List<string> heard = [];

    public ScreenSystemTests()
    {
        ui.SetMainUI(new Node("Main").Stretched().Under(Scene.Root));
        ui.SetHudUI(new Node("Hud").Stretched().Under(Scene.Root));
        ui.SetLockScreen(LockScreen.Create(Scene.Root));
    }

    [Fact]
    public void PopupsStackInOpeningOrderAndTheBackKeyClosesTheTopOne()
    {
        var (first, second, third) = (Open<First>(), Open<Second>(), Open<Third>());
        // Opening a popup that is already open must not move it to the top, so First keeps 100.
        Open<First>();
        Assert.Equal([100, 200, 300], Orders(first, second, third));

        second.Hide();
        // No frame has run since Hide: the order drops to 0 and Third moves down from 300 to 200
        // within the call itself.
        Assert.Equal([100, 0, 200], Orders(first, second, third));
        ui.ClosePopupBackBtn();
        Run(seconds: 1);
        Assert.Equal([first.Node], ui.GetOpendedUI());
        Assert.Equal(["Second closed", "Third closed"], heard);
    }

    [Fact]
    public void APopupThatMustBeAnsweredBlocksTheBackKeyAndOutlastsCloseAll()
    {
        Open<First>();
        var stubborn = Open<Second>();
        stubborn.DontCloseInteraction = true;
        ui.ClosePopupBackBtn();
        Assert.Equal(2, ui.GetOpenPopupCount());

        ui.ClosePopupAll();
        // With First gone, the stubborn popup moves down from 200 to 100.
        Assert.Equal((1, stubborn, 100), (ui.GetOpenPopupCount(), ui.GetOpenPopupLastUI(), stubborn.Node.SortOrder));
        Assert.Equal(["First closed"], heard);
    }

    [Fact]
    public void NeitherTheLockNorAHidingPopupLetsAClickThrough()
    {
        Open<First>();
        Open<Second>();
        ui.LockScreen(true, spinerVisible: true);
        // The lock is a switch and not a count: two calls lock it, and the single unlock below
        // frees it.
        ui.LockScreen(true);
        Tap();
        Assert.Empty(heard);

        ui.LockScreen(false);
        Tap();
        // This tap lands about two frames into Second's closing animation of 12 frames, and must
        // not reach First underneath.
        Tap();
        Assert.Equal(["Second closed"], heard);
        Run(seconds: 1);
        Tap();
        Assert.Equal(["Second closed", "First closed"], heard);
    }

    [Fact]
    public void CallbacksFireOnceEachAndInOrder()
    {
        // Only one waiter is kept, even for another screen type, so the next GetUI call discards
        // this one.
        ui.GetUI<Second>(_ => heard.Add("replaced waiter"));
        ui.GetUI<First>(_ => heard.Add("waiter"));
        ui.OpenUI<First>(popup => heard.Add("loaded"), () => heard.Add("closed"));
        ui.OpenUI<First>(popup => heard.Add("dropped"));
        // The load is still under way, which is why the second OpenUI above loses its callback.
        Assert.Null(ui.GetUI<First>());
        Run(seconds: 0.05f);

        var screen = ui.GetUI<First>()!;
        screen.OnUIShowAfter = () => heard.Add("shown");
        screen.OnUIHideAnother = () => heard.Add("hiding");
        screen.OnUIHideAfter = () => heard.Add($"active: {screen.Node.IsActive}");
        // The second pass hides a screen that is already hidden, and must add nothing to the list.
        for (int i = 0; i < 2; i++)
        {
            Run(seconds: 1);
            screen.Hide();
            screen.Hide();
        }

        // Loading Second now shows that the replaced waiter is gone and not merely late.
        Open<Second>();
        Assert.Equal(["waiter", "loaded", "shown", "closed", "hiding", "active: False"], heard);
    }

    [Fact]
    public void AnUncachedPopupIsANewCopyAndTheOldOneGoesAfterThreeSeconds()
    {
        ui.SetCacheType(false);
        var old = Open<First>();
        old.OnUIHideAfter = () => heard.Add("hidden");
        old.Hide();
        Assert.Null(ui.GetUI<First>());

        var copy = Open<First>();
        Run(seconds: 2);
        // Open took 0.4 seconds, so 2.4 have passed since Hide; one more second makes 3.4 and
        // crosses the limit of three.
        Assert.True(old.IsAlive() && !old.Node.IsActive);
        Run(seconds: 1);
        Assert.True(old.IsDestroyed && copy.Node.IsActive);
        Assert.Equal(["First closed", "hidden"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACachedPopupOpenedWhileItHidesStaysOpen(bool fromItsOwnClose)
    {
        var popup = Open<First>();
        // The latest OpenUI call decides the close callback, and null clears it, so "First closed"
        // is heard once, from the final tap.
        ui.OpenUI<First>(OnClose: fromItsOwnClose ? () => Open<First>() : null);
        popup.Hide();
        if (!fromItsOwnClose)
            Open<First>();

        Run(seconds: 1);
        Assert.True(popup.Node.IsActive);
        Tap();
        Assert.Equal(["First closed"], heard);
    }

    [Fact]
    public void TheHudIsLiftedOverAPopupUntilItsLastRecovery()
    {
        var hud = Open<Bar>().Node;
        // A recovery with no lift before it must not count against the two lifts that follow.
        ui.RecoveryUIOrder<Bar>();
        Open<First>();
        Open<Second>();
        ui.FrontUIbyUI<Bar, First>();
        ui.FrontUIbyUI<Bar, Second>();
        ui.RecoveryUIOrder<Bar>();
        // Second stands at 200, so 299 is above it and still below the 300 a third popup would
        // get.
        Assert.Equal((SortLayer.Popup, 299), (hud.SortLayer, hud.SortOrder));

        ui.RecoveryUIOrder<Bar>();
        Assert.Equal((SortLayer.Page, 5, "Hud/Bar"), (hud.SortLayer, hud.SortOrder, hud.Path));
    }

    [Fact]
    public void ShowingAllBringsBackOnlyPagesAndUnloadingDestroysEverything()
    {
        var (hud, popup) = (Open<Bar>(), Open<First>());
        ui.PreLoadUI<Second>();
        ui.AllUIHide();
        Run(seconds: 0.1f);
        Assert.Empty(ui.GetOpendedUI());
        Assert.NotNull(ui.GetUI<Second>());
        ui.AllUIShow();
        Assert.Equal([hud.Node], ui.GetOpendedUI());

        // Unloading interrupts this load, which must not leave a second copy beside the one opened
        // next.
        ui.OpenUI<Third>();
        ui.UnLoadUIAll();
        Open<Third>();
        Assert.True(hud.IsDestroyed && popup.IsDestroyed);
        Assert.Single(Scene.Root.AllInChildren<UIBase>());
    }

    [Fact]
    public void AScreenWithoutAnAddressIsAnError()
    {
        Assert.Null(Open<Dialog>());
        Assert.Equal(["UIBase::OpenUI don't find UIPathAttribute. plz attach them"], Logged(LogLevel.Error));
    }

    private static IEnumerable<int?> Orders(params UIBase[] screens) => screens.Select(screen => screen.Node.SortOrder);

    private static void Tap()
    {
        Input.ReportMove(Screen.Size / 2);
        Input.ReportButton(down: true);
        Input.ReportButton(down: false);
        // At 60 frames a second, 0.04 seconds rounds from 2.4 to 2 frames, far less than a closing
        // animation.
        Run(seconds: 0.04f);
    }

    private T Open<T>() where T : UIBase, new()
    {
        ui.OpenUI<T>(OnClose: () => heard.Add($"{typeof(T).Name} closed"));
        // Twice the animation time, 24 frames, leaves room for loading as well as for the opening.
        Run(AnimationSeconds * 2);
        return ui.GetUI<T>()!;
    }

    private class Dialog : UIBase
    {
        protected override void Build()
        {
            // The button is stretched over the whole dialog, so a tap in the middle hits it.
            closeBtn = new Node("Close").Stretched().Under(Node).Add(new Button());
            Animate(AnimationSeconds, null, AnimationSeconds, null);
        }
    }

    [UIPath("UI/Popup/First")]
    private sealed class First : Dialog;

    [UIPath("UI/Popup/Second")]
    private sealed class Second : Dialog;

    [UIPath("UI/Popup/Third")]
    private sealed class Third : Dialog;

    [UIPath("UI/Page/Bar", hud: true)]
    private sealed class Bar : UIBase
    {
        /// <summary>
        /// The order of 5 is what the HUD must return to after its last recovery.
        /// </summary>
        protected override void Build() => (uiType, Node.SortOrder) = (UIBaseType.Page, 5);
    }
}
