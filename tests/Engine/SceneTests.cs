/*
 * Checks the life of nodes and components, and what hangs on it: subscriptions, routines, pauses,
 * templates and layouts. Witness writes each lifecycle call into a list, and the expected diary
 * strings fix their order. Frames steps 0.1 seconds at a time, so delays such as 0.25 or 0.45 lie
 * between two frames and leave no doubt about rounding.
 */
namespace HardTimber.Tests;

public class SceneTests : EngineTest
{
    [Fact]
    public void A_component_lives_in_order_and_is_destroyed_at_the_end_of_the_frame()
    {
        // A tree outside the scene stays asleep. Joining the root creates and enables the
        // component at once, while start waits for the next frame.
        var parent = new Node().With(new Node().Add(new Witness(Diary)));
        AssertDiary("");
        parent.SetParent(Scene.Root);
        AssertDiary("create enable");
        Frames();
        AssertDiary("start update");
        parent.SetActive(false);
        parent.SetActive(true);
        AssertDiary("disable enable");

        var child = parent.Children[0];
        parent.Destroy();
        // Destroy only marks the node. It lives through one more update, and the disabling and
        // destruction follow in that frame.
        Assert.True(child.IsAlive());
        Frames(2);
        AssertDiary("update disable destroy");
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void A_delayed_destruction_reaches_an_inactive_node_and_ends_its_subscriptions()
    {
        var value = new ReactiveProperty<int>();
        // This witness gets a list of its own, which keeps its lifecycle words out of the Diary.
        var witness = InScene().Add(new Witness([]));
        value.Subscribe(seen => Diary.Add($"{seen}")).AddTo(witness);
        // After four frames, 0.4 seconds have passed and the value 1 is still heard. At 0.6 the
        // hidden node is gone and 2 reaches nobody. The 0 in the diary is the current value, sent
        // on subscribing.
        witness.Hidden().Node.Destroy(delay: 0.45f);
        Frames(4);
        value.Value = 1;
        Frames(2);
        value.Value = 2;
        AssertDiary("0 1");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_stops_with_its_node()
    {
        var owner = InScene().Add(new Witness([]));
        bool isOpen = false;
        owner.StartRoutine(Outer());
        AssertDiary("begun");
        // Two frames make 0.2 seconds, short of the 0.25 that Inner waits for. The third frame
        // passes it, and the outer routine goes on to the end of that same frame.
        Frames(2);
        AssertDiary("");
        Frames();
        AssertDiary("inner late");
        isOpen = true;
        Frames();
        AssertDiary("open");
        // Going inactive for a moment is enough to end the routine; becoming active again does not
        // resume it.
        owner.Hidden().SetActive(true);
        Frames(3);
        AssertDiary("");

        // Yielding another enumerator runs it to its end before this one goes on, so "inner" comes
        // before "late".
        IEnumerator Outer()
        {
            Diary.Add("begun");
            yield return Inner();
            yield return Wait.EndOfFrame;
            Diary.Add("late");
            yield return Wait.Until(() => isOpen);
            Diary.Add("open");
            yield return null;
            Diary.Add("never");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.25f);
            Diary.Add("inner");
        }
    }

    [Fact]
    public void A_pause_stops_the_game_but_not_real_time_and_a_long_frame_is_capped()
    {
        InScene().Add(new Witness(Diary));
        App.PauseChanged += paused => Diary.Add($"paused={paused}");
        App.Quitting += () => Diary.Add("quit");
        Scene.Step(5);
        // A step of five seconds counts as a third of a second for the game, while real time keeps
        // all of it: two steps give 10.
        Assert.Equal(1f / 3, Time.Delta);
        App.Quit();
        Scene.Step(5);
        Assert.Equal(10, Time.Real);
        // One update for two steps: after Quit the second step no longer updates the component.
        AssertDiary("create enable start update paused=True quit");
    }

    [Fact]
    public void Templates_load_later_in_order_and_one_failure_does_not_stop_the_rest()
    {
        Templates.Register("Test/Box", () => new Node("box"));
        // Nothing is registered under this name, so this request fails, and its two errors must
        // not hold up the two requests behind it.
        Templates.Load("Test/Nothing", template => Diary.Add(template!().Name));
        Templates.LoadUnder("Test/Box", Scene.Root, box => Diary.Add(box.Name));
        Templates.Later(() => Diary.Add("last"));
        AssertDiary("");
        Frames();
        AssertDiary("box last");
        Assert.Equal(2, Errors.Count);
        // The errors were expected. Left in the list, they would fail the check in Dispose.
        Errors.Clear();
    }

    [Fact]
    public void Reparenting_under_a_mirror_keeps_the_place_in_the_world()
    {
        var mirror = InScene().Sized(200, 100).At(50, 0).Scaled(-2, 2);
        // The right edge is at 100 inside the mirror. Doubled and mirrored from 50, that is 50 -
        // 200 = -150 in the world.
        var node = new Node().Sized(20).Pinned(Anchor.Right).Under(mirror);
        var before = node.WorldRect;
        Assert.Equal(new Vector2(-150, 0), node.WorldPosition);
        node.SetParent(InScene().At(0, 300), keepWorldPlace: true);
        Assert.Equal(before, node.WorldRect);
        // The new parent has no scale, so the node itself has to take over the mirroring and
        // doubling to look the same.
        Assert.Equal(new Vector2(-2, 2), node.Scale);
    }

    [Fact]
    public void Nested_layouts_follow_sibling_order_and_skip_inactive_children()
    {
        Node a = Kit.Group(100, 40), b = Kit.Group(60, 20), c = Kit.Group(40, 30);
        var column = Kit.Column(10, Kit.Row(20, a, b), c).Under(Scene.Root);
        Frames();
        // The row is 100 + 20 + 60 = 180 wide and 40 high, and the column 40 + 10 + 30 = 80 high.
        // Centred, b runs from 30 to 90 across and lies in the upper row, at (60, 20).
        Assert.Equal(new Vector2(180, 80), column.Node.Size);
        Assert.Equal(new Vector2(60, 20), b.WorldPosition);

        a.SetActive(false);
        c.SetAsFirstSibling();
        Frames();
        // Without a, the row shrinks to 60 by 20 and its gap goes too. With c now on top the
        // height is 30 + 10 + 20 = 60, and b moves to the bottom, centred at -20.
        Assert.Equal(new Vector2(60, 60), column.Node.Size);
        Assert.Equal(new Vector2(0, -20), b.WorldPosition);
    }

    /// <summary>
    /// Create and destroy frame a component's life, enable and disable may repeat within it. A test
    /// that does not care for these words passes an empty list.
    /// </summary>
    private sealed class Witness(List<string> diary) : Component
    {
        protected override void OnCreate() => diary.Add("create");

        protected override void OnEnable() => diary.Add("enable");

        protected override void OnStart() => diary.Add("start");

        protected override void OnUpdate() => diary.Add("update");

        protected override void OnDisable() => diary.Add("disable");

        protected override void OnDestroy() => diary.Add("destroy");
    }
}
