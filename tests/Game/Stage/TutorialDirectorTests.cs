/*
 * Checks the order in which TutorialSystem runs scenarios and what it leaves behind when they end
 * or are broken off. The constructor registers three made-up scenarios whose steps note themselves
 * in a list as they start. Tests finish the latest step by hand through FinishStep and compare the
 * list, while a counter records the calls that report the end of the tutorial.
 */
namespace HardTimber.Tests;

public sealed class TutorialDirectorTests : IDisposable
{
    private readonly Driver game = new Driver().Play();
    private readonly List<Step> started = [];
    private int ends;

    public TutorialDirectorTests()
    {
        Director.OnActiveTutoEnd = () => ends++;
        // Each flag tells whether a step ends as it starts: A stops at its first and last steps, B
        // at its one step, and Instant nowhere.
        Director.scenarioMap.AddRange([Scenario("A", false, true, false), Scenario("B", false), Scenario("Instant", true, true)]);
    }

    private TutorialSystem Director => game.Root.TutorialSystem;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ScenariosRunOnceEachOneAfterAnother()
    {
        game.Open<PopupLevelUp>();
        Director.StartTutorial("A");
        Director.StartTutorial("B");
        // Starting a scenario closes the popup that was open.
        Assert.Equal(0, game.UI.GetOpenPopupCount());

        // A1 ends by itself, so finishing A0 brings both A1 and A2 within one frame.
        Assert.Equal(["A0", "A1", "A2"], FinishStep());
        Assert.Equal(["A0", "A1", "A2", "B0"], FinishStep());
        // The back key must neither end the running scenario nor open a message, which is checked
        // after the last step.
        game.Back();
        Assert.Equal((true, 0), (Director.IsActive(), ends));
        FinishStep();
        // The end is reported once for both scenarios, after the last of them.
        Assert.Equal((false, 1, false), (Director.IsActive(), ends, game.Shows<PopupMessage>()));

        // A scenario already done is not replayed, but its end is still reported, so whatever
        // waits for it can go on.
        Director.StartTutorial("A");
        Assert.Equal((false, 2), (Director.IsActive(), ends));
    }

    [Theory]
    [InlineData("Instant")]
    [InlineData("Unwritten")]
    public void AScenarioWithNothingToWaitForLetsThePopupQueueGoOn(string key)
    {
        game.ExpectError("No tutorial scenario is written for \"Unwritten\"");
        game.Floor.AddTutorialSequence(key);
        // Closing the popup sets the counter to 10 and the next entry adds one, so 11 proves that
        // the queue went on in this order, whatever the tutorial's end had added before.
        game.Floor.AddUISequence<PopupLevelUp>(closeAction: () => ends = 10);
        game.Floor.AddUISequence(() => ends++);
        game.Floor.NextEventQueue();
        game.Tap("PopupLevelUp/Close");
        Assert.Equal((false, 11), (Director.IsActive(), ends));
    }

    [Fact]
    public void BreakingOffDropsEveryScenarioAndUndoesTheirSteps()
    {
        Director.StartTutorial("A");
        Director.StartTutorial("B");
        Time.Scale = 3;
        game.UI.AllUIHide();
        game.Floor.FocusZoomIn(game.Floor.Rooms[0].Node);
        game.Wait(seconds: 1.5);
        var map = game.All<MapScroll>().Single().GetContent();
        Assert.NotEqual(1, map.Scale.Y);

        Director.CloseTuto();
        game.Wait(seconds: 1.5);
        // Breaking off restores the time scale, the hidden panels and the zoom, but does not
        // report an end.
        Assert.Equal((false, 0, 1), (Director.IsActive(), ends, Time.Scale));
        Assert.Equal((true, false, 1f), (game.Shows<HUD>(), game.Shows<TutorialMap>(), map.Scale.Y));
    }

    private List<string> FinishStep()
    {
        started[^1].Done();
        game.Frame();
        return started.ConvertAll(step => step.Node.Name);
    }

    private TutorialSystem.Map Scenario(string key, params bool[] endsAtOnce) => new(key, () =>
        new Node(key).Having(new TutorialMap())
            .With(endsAtOnce.Select((atOnce, i) => new Node($"{key}{i}").Hidden().Having(new Step(started, atOnce)))));

    private sealed class Step(List<Step> started, bool endsAtOnce) : TutorialEntity
    {
        /// <summary>
        /// The step is noted before Done, so the list keeps the starting order even if Done starts
        /// the next step at once.
        /// </summary>
        public override void StartEntity()
        {
            started.Add(this);
            if (endsAtOnce)
                Done();
        }
    }
}
