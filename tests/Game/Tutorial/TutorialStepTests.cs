/*
 * Plays single tutorial steps in a running game and checks when each one ends. Run wraps the steps
 * in a scenario named Test and starts it; the test then opens popups, taps or changes money, lets
 * frames pass, and reads Director.IsActive to see whether the lesson is over. Each test has its
 * own Driver, which Dispose shuts down, so no scenario or player state carries over.
 */
namespace HardTimber.Tests;

public sealed class TutorialStepTests : IDisposable
{
    private readonly Driver game = new Driver().Play();

    private TutorialSystem Director => game.Root.TutorialSystem;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The step and the test both wait for the same hiding. The step must neither push out the
    /// listener set while the popup opened nor stop the popup's removal, which is over within 3.5
    /// seconds.
    /// </summary>
    [Fact]
    public void AWaitForAHidingLetsTheEarlierListenerHearItAndThePopupIsStillDestroyed()
    {
        Run(new TutorialEntityWaitLoadPopup(),
            new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupReward, showWait = false });
        bool heard = false;
        var reward = game.Open<PopupReward>(popup =>
        {
            popup.Set((int)Config.RewardType.Currency, 10101, 10);
            popup.OnUIHideAfter = () => heard = true;
        });
        Assert.True(Director.IsActive());

        reward.Hide();
        game.WaitUntil(() => !Director.IsActive());
        Assert.True(heard);
        game.Wait(seconds: 3.5);
        Assert.False(reward.IsAlive());
    }

    /// <summary>Every opening makes a new copy of the popup, so the one shown when the step began is not the one to watch.</summary>
    [Fact]
    public void AWaitForAShowingOnAPopupAlreadyShownEndsWhenItIsClosedAndShownAgain()
    {
        // Starting a lesson closes the popups: this one opens under it, and is fully shown when the wait begins.
        Run(new TutorialEntityWaitLoadPopup(), new TutorialEntityWaitTime { waitTime = 1 },
            new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupOption });
        var first = game.Open<PopupOption>();
        game.Wait(seconds: 2);
        Assert.True(Director.IsActive());

        first.Hide();
        game.Wait(seconds: 3.5);
        // Neither the hiding nor the removal of the first copy may end the step; only the showing
        // of a new copy does.
        Assert.Equal((false, true), (first.IsAlive(), Director.IsActive()));
        var again = game.Open<PopupOption>();
        game.Wait(seconds: 1);
        Assert.False(Director.IsActive());
    }

    [Theory]
    [InlineData("target QuestRoot")]
    [InlineData("PopupShop to hide")]
    [InlineData("target BookPopup")]
    public void AStepWhoseTargetIsMissingSaysSoAndLetsTheGameGoOn(string missing)
    {
        game.UI.GetUI<HUDQuest>()!.Node.Destroy();
        game.Frame();
        // Announced before Run, because Run already plays a frame in which the step can log its
        // error.
        game.ExpectError(missing);
        Run(missing switch
        {
            "target QuestRoot" => new TutorialEntityClickWait { id = TutorialIdent.QuestRoot },
            "PopupShop to hide" => new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupShop, showWait = false },
            _ => new TutorialEntityWaitRegister { id = TutorialIdent.BookPopup },
        });
        game.Frame();
        Assert.False(Director.IsActive());
        Assert.Contains(game.LogLines, line => line.Contains(missing));
        // The map has to go along with the lesson, not stay over the game.
        Assert.False(game.Shows<TutorialMap>());
    }

    [Fact]
    public void APressWaitsForAReleaseOnItsTargetAndThenPressesItEvenWhenItCannotBeTapped()
    {
        var room = game.Floor.Rooms[0];
        game.Player.Money.Value = 1000;
        room.GetUpgradeBtn().Interactable = false;
        Run(new TutorialEntityClickWait { btnType = TutorialEntityClickWait.CustomBtnType.Slot, roomIdx = room.RoomIndex });
        var door = room.getSlot(0)!;

        // Five units past the button's corner is a miss and must leave the step waiting.
        game.TapAt(Screen.FromWorld(door.btnSlot.Node.WorldRect.Max + new Vector2(5, 5)));
        Assert.True(Director.IsActive());
        game.TapAt(Screen.FromWorld(door.btnSlot.Node.WorldRect.Center));
        Assert.False(door.isWait);
        game.Frame();
        Assert.False(Director.IsActive());
    }

    /// <summary>
    /// Fourteen also begins with Four, so the longer name has to win. The number may stand anywhere
    /// in the name, as in StepsOfSeven, and a name without one gives null.
    /// </summary>
    [Theory]
    [InlineData("Fourteen", 14)]
    [InlineData("Four", 4)]
    [InlineData("StepsOfSeven", 7)]
    [InlineData("Eleven", 11)]
    [InlineData("Steps", null)]
    public void APressReportsTheScenarioThatItsParentNames(string name, int? number) =>
        Assert.Equal(number, TutorialEntityClickWait.ScenarioNumber(name));

    /// <summary>
    /// Income counts from the money held at the start: from 10, the values 20, 30 and 40 bring 10,
    /// 20 and 30, so the third one reaches the wanted 30. Starting with 200, the step ends with no
    /// income at all.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 20, 30, 40, 50 }, 30, 3)]
    [InlineData(200, new int[0], 30, 0)]
    public void FastPlayCountingMoneyEndsOnceEnoughHasComeIn(int before, int[] values, int wanted, int valuesUntilEnd)
    {
        game.Player.Money.Value = before;
        Run(new TutorialEntityGameSpeed { waitGetMoney = wanted });
        foreach (var (i, value) in values.Index())
        {
            // Checked before each new value, so ending too early fails here; the speed must be
            // back at 1 once the step is over.
            Assert.Equal((3f, true), (Time.Scale, Director.IsActive()));
            game.Player.Money.Value = value;
            game.Frame();
            if (i + 1 == valuesUntilEnd)
                break;
        }
        game.Frame();
        Assert.Equal((1f, false), (Time.Scale, Director.IsActive()));
    }

    /// <summary>
    /// The first tap only completes the line and the second ends the step, wherever on the screen
    /// they land. An empty key has nothing left to reveal, yet still takes two taps.
    /// </summary>
    [Theory]
    [InlineData("str_tuto_1_door")]
    [InlineData("")]
    public void AnyTapShowsTheWholeLineAndTheNextGoesOn(string key)
    {
        var label = Kit.Text();
        Run(new TutorialEntityConversation { context = label, npcTextKey = key });
        game.Frame();
        Assert.True(label.Revealed < 1 || key == "");

        game.TapAt(Vector2.One);
        Assert.Equal((Tables.Text(key), 1f, true), (label.Text, label.Revealed, Director.IsActive()));
        game.TapAt(Vector2.One);
        game.Frame();
        Assert.False(Director.IsActive());
    }

    /// <summary>
    /// Makes each step a hidden child of one TutorialMap, in the order given, which is the order
    /// they are played in. The factory hands out the same step objects whenever it is called, so
    /// start a scenario once per Run. The closing frame lets the first step begin.
    /// </summary>
    private void Run(params TutorialEntity[] steps)
    {
        Director.scenarioMap.Add(new("Test", () => new Node("Test").Stretched().Having(new TutorialMap())
            .With(steps.Select(step => new Node("Step").Hidden().Having(step)))));
        Director.StartTutorial("Test");
        game.Frame();
    }
}
