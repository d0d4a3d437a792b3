/*
 * Checks the game's passing feedback on screen: small toasts, the balloon over a room, sliding
 * panels, the large toast and the loading page. One game at stage 4 is started for each test. The
 * tests trigger an effect, let game time pass, and then look at nodes, positions and callbacks,
 * mostly to see that an effect ends properly when something else cuts across it.
 */
namespace HardTimber.Tests;

public sealed class FeedbackTests : IDisposable
{
    private readonly Driver game = new Driver().Play(new(Stage: 4));

    public void Dispose() => game.Dispose();

    [Fact]
    public void SmallToastsAreReusedAndOutliveTheirTarget()
    {
        var target = new Node().Under(game.Root.MainUITrans);
        // Texts given together are shown in turn, so the second is still unseen after a second.
        game.Floor.ShowSmallToasts(["first", "second"], target);
        game.Wait(seconds: 1);
        Assert.Equal((true, false), (game.Sees("first"), game.Sees("second")));
        var toast = game.All<ToastMessageSmallPopup>().First();
        game.WaitUntilGone<ToastMessageSmallPopup>();

        game.Floor.ShowSmallToast("third", target);
        // The same object must come back for the third text, and Single also fails if another one
        // was made.
        Assert.Same(toast, game.All<ToastMessageSmallPopup>().Single());
        // The target goes while its toast is up. A later toast on another target must still
        // appear, so the reused toast may not be lost with the first target.
        target.Destroy();
        game.Frame();
        game.Floor.ShowSmallToast("fourth", game.Root.MainUITrans);
        game.WaitUntil(() => game.Sees("fourth"));
    }

    [Fact]
    public void ToastsOnOneTargetShowAtOnceTheLaterAboveAndEachEndsByItself()
    {
        var target = new Node().Under(game.Root.MainUITrans);
        game.Floor.ShowSmallToast("first", target);
        game.Wait(seconds: 0.5);
        var first = game.All<ToastMessageSmallPopup>().Single();
        // Half a second in, the first toast has risen to 50 and is fully opaque. It goes on to a
        // peak of 80 below.
        Assert.Equal((50f, 1f), (first.Node.LocalPosition.Y, first.Node.Alpha));

        game.Floor.ShowSmallToast("second", target);
        var second = game.All<ToastMessageSmallPopup>().Single(toast => toast != first);
        float highest = 0;
        while (first.Node.IsActive)
        {
            highest = MathF.Max(highest, first.Node.LocalPosition.Y);
            game.Frame();
            // The order is compared while both are visible, since a faded toast may overlap the
            // other unseen. A larger Y is higher on the screen.
            if (first.Node.Alpha > 0 && second.Node.Alpha > 0)
                Assert.True(Pill(second).Center.Y > Pill(first).Center.Y, "the later toast is below the earlier");
        }
        Assert.Equal(80f, highest, 0.5f);
        Assert.True(game.Sees("second"));
        game.WaitUntilGone<ToastMessageSmallPopup>();

        static Rect Pill(ToastMessageSmallPopup toast) => toast.Node.Children.Single(child => child.Name == "Pill").WorldRect;
    }

    [Fact]
    public void TheBalloonOutlivesTheFloorThatItHungOn()
    {
        ShowBalloon(null);
        // Clearing the floor while a balloon hangs on one of its rooms must not stop the next
        // balloon from running to its end and calling back.
        game.Floor.ClearGame();
        game.WaitUntil(() => game.Floor.loadResourceComplete);

        bool hasEnded = false;
        ShowBalloon(() => hasEnded = true);
        game.WaitUntil(() => hasEnded);

        // The room is looked up at each call, so the second balloon hangs on a room of the
        // reloaded floor.
        void ShowBalloon(Action? onEnd) =>
            game.Floor.ShowEffectUpBalloon(game.Floor.Rooms[0].Node, "", [new(Config.E_BUFFTYPE.Increase_Value, 200)], [], onEnd);
    }

    [Fact]
    public void PanelsSlideOutAndBackToWhereTheyWere()
    {
        var before = Places();
        game.Floor.ScrollUIHide(true);
        // The panels are caught at 0.3 seconds, when they must have moved. A second after the
        // return they must be exactly where they began, with no drift.
        game.Wait(seconds: 0.3);
        Assert.NotEqual(before, Places());
        game.Floor.ScrollUIHide(false);
        game.Wait(seconds: 1);
        Assert.Equal(before, Places());

        List<Vector2> Places() => game.UI.GetOpendedUI().ConvertAll(panel => panel.LocalPosition);
    }

    [Fact]
    public void AToastLetsTapsThroughAndGoesByItself()
    {
        bool wentOn = false;
        PopupInsufficient.Open(Config.CASH_ITEM_IDX, () => wentOn = true);
        ToastMessagePopup.Open("toast_data_load_fail");
        // The toast lies over the popup when the button is tapped, so the shop opens only if the
        // tap passes through.
        game.Tap("GoToShop");
        game.WaitFor<PopupShop>();
        Assert.True(wentOn && game.Shows<ToastMessagePopup>());
        game.WaitUntilGone<ToastMessagePopup>(withinSeconds: 2.5);
    }

    [Fact]
    public void TheBusPageCallsItsOpenerOnceEvenWhenItReplacesAFadingTitle()
    {
        int calls = 0;
        game.Open<LoadingPage>(page => page.EndLoading());
        game.Wait(seconds: 3);
        // The page is opened again after its title has begun to end. The old fade must not dim the
        // new page, and Single shows that there is one page, not two.
        game.UI.OpenUI<LoadingPage>(page => page.SetClear(true), () => calls++);
        game.Wait(seconds: 2.2);
        Assert.Equal((1, 1), (calls, game.All<LoadingPage>().Single().Node.Alpha));
        // The opener is counted again after the page has gone, because closing must not call it a
        // second time.
        game.WaitUntilGone<LoadingPage>();
        Assert.Equal(1, calls);
    }
}
