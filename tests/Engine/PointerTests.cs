/*
 * Feeds moves, presses and wheel turns to Input as a device would, steps the scene, and checks
 * which buttons, views and handlers answered. SetButton reports a place and a button state and
 * then runs a frame; Click is two of those, and NewButton makes buttons that write their name into
 * the Diary. Where a test calls the Input.Report methods itself, timing is the point: reports wait
 * for the next frame.
 */
namespace HardTimber.Tests;

public class PointerTests : EngineTest
{
    [Fact]
    public void Hits_follow_mirroring_clipping_and_the_drawing_order()
    {
        // The button sits at 200 inside a mirrored parent, so on screen it is at -200 and the
        // first click hits nothing.
        var mirror = InScene().Scaled(-1, 1).With(NewButton("mirrored").At(200, 0));
        Click(200, 0);
        Click(-200, 0);
        AssertDiary("mirrored");

        NewButton("later").At(-200, 0).Under(Scene.Root).Sorted(900);
        Click(-200, 0);
        // The popup layer lifts the mirrored branch above the order of 900, so the button
        // underneath loses the click.
        mirror.Sorted(SortLayer.Popup, -5);
        Click(-200, 0);
        // The clip reaches 50 to either side of the middle. The button at -200 lies outside it and
        // can no longer be hit, which frees the way to the later one.
        mirror.Sized(100).Clipped();
        Click(-200, 0);
        AssertDiary("later mirrored later");
    }

    [Fact]
    public void A_click_bubbles_past_a_disabled_button_but_dies_on_one_that_is_not_interactable()
    {
        var inner = NewButton("inner");
        NewButton("outer").With(inner).Under(Scene.Root);
        // While not interactable, the button still takes the click and becomes selected, but
        // neither it nor its parent acts. Press called from code works all the same and writes the
        // first word.
        inner.Interactable = false;
        Click(0, 0);
        Assert.Same(inner.Node, Input.Selected);
        inner.Press();
        inner.Enabled = false;
        Click(0, 0);
        // A click on empty ground clears the selection.
        Click(300, 300);
        Assert.Null(Input.Selected);
        AssertDiary("inner outer");
    }

    [Fact]
    public void A_hiding_screen_takes_no_click_even_one_begun_before_and_lets_none_through()
    {
        NewButton("below").Under(Scene.Root);
        var screen = InScene().With(NewButton("above"));
        SetButton(0, 0, down: true);
        // The mode changes between press and release, so the click already begun must not come
        // about. The next click is swallowed whole and does not reach the button below either.
        screen.PointerMode = PointerMode.Swallow;
        SetButton(0, 0, down: false);
        Click(0, 0);
        AssertDiary("");
        screen.SetActive(false);
        Click(0, 0);
        AssertDiary("below");
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_in_place_of_a_click_and_the_wheel_stops_at_the_end()
    {
        // Content of 1400 in a view of 400 leaves 1000 to scroll. The drag of 100 therefore moves
        // the position from 1 to 0.9.
        var view = Kit.Scroll(300, 400, Kit.Group(300, 1400).With(NewButton("row").Pinned(Anchor.Top, 0, -150))).Under(Scene.Root);
        SetButton(0, 0, down: true);
        Input.ReportMove(Screen.FromWorld(new(0, 100)));
        Frames();
        Assert.Equal(0.9f, view.NormalizedPosition, 0.001f);
        SetButton(0, 100, down: false);
        Frames();
        // The list glides on after the release, so the position has fallen further a frame later.
        Assert.True(view.NormalizedPosition < 0.89f);
        AssertDiary("");

        // Far more than the way that is left, to show that the position stops at 0.
        Input.ReportWheel(-50);
        Frames(5);
        Assert.Equal(0, view.NormalizedPosition, 0.001f);
    }

    [Fact]
    public void The_release_reaches_what_was_pressed_even_after_it_was_hidden()
    {
        var held = InScene().Sized(100).Add(new Held(Diary));
        SetButton(0, 0, down: true);
        // The node is hidden and the pointer is let go elsewhere, yet the handler that heard the
        // press must also hear its end.
        held.SetActive(false);
        SetButton(300, 0, down: false);
        AssertDiary("down up");
    }

    [Fact]
    public void A_toggle_group_tells_the_one_going_off_first_and_a_pager_snaps()
    {
        var group = new ToggleGroup();
        Toggle first = new() { Group = group, IsOn = true }, second = new() { Group = group };
        second.Changed += on => Diary.Add($"second={on}");
        first.Changed += on => Diary.Add($"first={on}");
        second.Press();
        // Pressing the one that is already on changes nothing in a group, so the diary gets no
        // further lines.
        second.Press();
        AssertDiary("first=False second=True");

        var pager = Kit.Pager(400, 400, 400, new Node(), new Node(), new Node()).Under(Scene.Root);
        pager.PageSelected += page => Diary.Add($"page{page}");
        // A drag of 100 to the left is a quarter of a page, and is enough to move on to page 1.
        SetButton(100, 0, down: true);
        SetButton(0, 0, down: false);
        Frames(10);
        AssertDiary("page1");
        Assert.Equal(Vector2.Zero, pager.Content.Children[1].WorldPosition);
    }

    [Fact]
    public void A_click_between_two_frames_acts_in_the_next_going_down_before_it_comes_up()
    {
        NewButton("quick").Under(Scene.Root).Node.Add(new Held(Diary));
        Input.ReportMove(Screen.FromWorld(Vector2.Zero));
        Input.ReportButton(down: true);
        Input.ReportButton(down: false);
        // A second click in the same frame shows that reports are queued in order and not reduced
        // to the last state.
        Input.ReportButton(down: true);
        Input.ReportButton(down: false);
        Frames();
        AssertDiary("down up quick down up quick");
        // Pressed and released are both true for the frame in which they happened, and held is
        // false because the last report was a release. One frame later the first two are gone.
        Assert.True(Input.PointerPressed && Input.PointerReleased && !Input.PointerHeld);
        Frames();
        Assert.False(Input.PointerPressed || Input.PointerReleased);
    }

    /// <summary>
    /// The move comes first so that the button acts at the new place, and the frame is needed for
    /// Input to handle the reports.
    /// </summary>
    private static void SetButton(float x, float y, bool down)
    {
        Input.ReportMove(Screen.FromWorld(new(x, y)));
        Input.ReportButton(down);
        Frames();
    }

    private static void Click(float x, float y)
    {
        SetButton(x, y, down: true);
        SetButton(x, y, down: false);
    }

    /// <summary>
    /// The button is not yet in the scene; the caller places it.
    /// </summary>
    private Button NewButton(string name)
    {
        var button = new Node(name).Sized(100).Add(new Button());
        button.Clicked += () => Diary.Add(name);
        return button;
    }

    /// <summary>
    /// Hears the raw press and release, apart from any click, and writes into the list it is given.
    /// </summary>
    private sealed class Held(List<string> diary) : Component, IPressHandler
    {
        public void OnPointerDown(Pointer pointer) => diary.Add("down");

        public void OnPointerUp(Pointer pointer) => diary.Add("up");
    }
}
