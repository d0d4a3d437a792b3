/*
 * Lets tweens, sequences, animators and rig players run in steps of 0.1 seconds and checks what
 * they report. Callbacks write words into the Diary, and AssertDiary compares these with the
 * expected order and empties it, so each check covers what happened since the last. ScreenLike
 * builds the animator that two of the tests share.
 */
namespace HardTimber.Tests;

public class MotionTests : EngineTest
{
    /// <summary>
    /// The case of zero seconds is the delicate one: the empty diary straight after the call shows
    /// that even this tween waits for a step. Ten frames make one second, enough for the longest
    /// case, and the position must equal the target without rounding.
    /// </summary>
    [Theory]
    [InlineData(0f, Ease.OutQuad)]
    [InlineData(0.33f, Ease.OutBack)]
    [InlineData(0.7f, Ease.InOutBounce)]
    public void A_tween_never_ends_inside_its_call_and_ends_exactly_once_on_its_target(float seconds, Ease ease)
    {
        var node = InScene().At(0.1f, 0).Hidden();
        node.MoveTo(new(123.456f, -7.7f), seconds).SetEase(ease).OnComplete(() => Diary.Add("done"));
        AssertDiary("");
        Frames(10);
        AssertDiary("done");
        Assert.Equal(new Vector2(123.456f, -7.7f), node.Position);
    }

    /// <summary>
    /// After 0.4 seconds the second move is 0.2 into its 0.4, halfway from 100 to 200, so x is 150.
    /// Had it read its start when the sequence was built, it would have started from 0 and be at
    /// 100.
    /// </summary>
    [Fact]
    public void A_sequence_reads_each_start_value_in_its_turn_and_can_be_completed_by_id()
    {
        var node = InScene();
        Tweens.Sequence()
            .Append(node.MoveTo(new(100, 0), 0.1f)).Join(node.FadeTo(0.5f, 0.1f))
            .AppendCallback(() => Diary.Add($"{node.Position.X}"))
            .AppendInterval(0.1f)
            .Append(node.MoveTo(new(200, 0), 0.4f).SetEase(Ease.Linear))
            .AppendCallback(() => Diary.Add($"{node.Position.X}"))
            .SetId("trip").OnComplete(() => Diary.Add("done"));
        Frames(4);
        Assert.Equal(150, node.Position.X, 0.01f);
        Tweens.Complete("trip");
        // Completing has already run the remaining callback and the end. These extra frames show
        // that neither comes again.
        Frames(5);
        AssertDiary("100 200 done");
    }

    [Fact]
    public void Killed_and_orphaned_tweens_end_quietly_and_a_kept_one_restarts()
    {
        Node doomed = InScene(), node = InScene();
        doomed.ScaleTo(2, 0.5f).OnComplete(() => Diary.Add("orphan"));
        doomed.Destroy();
        Tweens.After(0.2f, () => Diary.Add("killed")).SetId("timer");
        Tweens.Kill("timer");
        // Delay and two loops fit into the ten frames. The diary then shows one completion for the
        // whole run and not one for each loop.
        var turn = node.RotateTo(720, 0.2f).SetDelay(0.1f).SetLoops(2).Keep().OnComplete(() => Diary.Add("turned"));
        Frames(10);
        turn.Restart();
        // Restart puts the rotation back at once, before any frame has passed.
        Assert.Equal(0, node.Rotation);
        Frames(10);
        AssertDiary("turned turned");
    }

    [Fact]
    public void An_animator_leaves_Hide_once_and_takes_requests_only_at_its_step()
    {
        var animator = ScreenLike();
        Frames(6);
        AssertDiary("+Show event -Show +Idle");
        animator.Play("Hide", 0);
        AssertDiary("");
        Frames();
        // The animator is already in Hide, so asking again must not leave and enter it a second
        // time.
        animator.Play("Hide", 0);
        Frames(8);
        AssertDiary("-Idle +Hide -Hide +Hidden");
    }

    [Fact]
    public void Deactivation_resets_an_animator_without_exit_callbacks()
    {
        var animator = ScreenLike();
        animator.SetTrigger("Hide");
        Frames(2);
        AssertDiary("+Show -Show +Hide");
        // Both requests are still waiting when the node goes inactive, and both must be forgotten:
        // after reactivation the animator begins again with Show, and no exit from Hide is
        // written.
        animator.SetTrigger("Hide");
        animator.Play("Idle");
        animator.Hidden().SetActive(true);
        Frames(2);
        AssertDiary("+Show event");
    }

    [Fact]
    public void A_rig_reports_each_loop_and_gives_numbered_frames()
    {
        var rig = Art.Rig("Slot_Paint")!;
        // A time scale equal to the clip's length in seconds makes one loop last exactly one
        // second. The 25 frames make 2.5 seconds, hence two reports.
        var player = InScene().Add(new RigPlayer { Rig = rig, TimeScale = rig.Clips["Run"].Seconds }).Play("Run");
        player.Completed += Diary.Add;
        Frames(25);
        AssertDiary("Run Run");
        Assert.NotNull(rig.Frames.Find("Slot_Paint_Run_02"));
    }

    /// <summary>
    /// Show leads to Idle by itself, and the trigger leads through Hide to Hidden. Entering is
    /// written with a plus and leaving with a minus, which gives the diary its order.
    /// </summary>
    private Animator ScreenLike()
    {
        var animator = InScene().Add(new Animator());
        animator.State("Show", 0.2f).At(0.4f, () => Diary.Add("event")).Then("Idle");
        animator.State("Idle");
        animator.State("Hide", 0.2f).Then("Hidden");
        animator.State("Hidden");
        animator.OnTrigger("Hide", to: "Hide");
        animator.StateEntered += state => Diary.Add($"+{state}");
        animator.StateExited += state => Diary.Add($"-{state}");
        return animator;
    }
}
