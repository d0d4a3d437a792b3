namespace HardTimber.Tests;

public sealed class TutorialJourneys
{
    [Fact]
    public void ANewPlayerLearnsTheFloorTheQuestsAndTheRoomsByTappingWhereTheWardenPoints()
    {
        using var game = new Driver().Launch();
        game.ReadStory();
        FollowTheTutorial(game);

        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        Assert.Subset(game.Player.Tutorial.ToHashSet(), new HashSet<string> { "One", "Two", "Three", "Four" });
        Assert.Equal(2, GameRoot.RoomData(31101)!.Level);
        Assert.True(GameRoot.RoomData(32301)!.IsOpend);
        Assert.False(game.Shows<HUDBottom>());

        game.Tap("PopupNewRoom/OK");
        game.Tap("Door");
        game.WaitUntil(() => game.FindAll("32301/Hand").Any(), withinSeconds: 30);
    }

    [Fact]
    public void QuittingInTheMiddleOfTheFirstLessonLeavesAGameThatPlaysOn()
    {
        using var game = new Driver().Launch();
        game.ReadStory();
        FollowTheTutorial(game, until: () => game.Shows<TutorialEntityWaitObject>());
        Assert.Equal((2f, true), (Time.Scale, game.Floor.prisonerList.Count > 0));

        game.Restart();
        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        Assert.False(game.Shows<TutorialMap>());
        game.Tap("Door");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 60);
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => game.Player.Money.Value > 0, withinSeconds: 20);
    }

    /// <summary>Taps the spotlight while one shows, else the warden's words, until no lesson runs.</summary>
    internal static void FollowTheTutorial(Driver game, Func<bool>? until = null, double withinSeconds = 240)
    {
        for (double waited = 0; game.Root.TutorialSystem.IsActive() && until?.Invoke() != true; waited += game.FrameSeconds)
        {
            if (waited > withinSeconds)
                throw new PlaytestException($"The tutorial did not end.\n{game.Tree()}");
            if (Pointed(game) is { } spot)
                game.TapAt(spot);
            else
                game.Frame();
        }
    }

    /// <summary>Where the player is asked to tap: the middle of the spotlight, or the speech box once its line is out.</summary>
    internal static Vector2? Pointed(Driver game)
    {
        var step = game.All<TutorialEntity>().FirstOrDefault(entity => !entity.Complete);
        if (step is TutorialEntityClickWait { ClickAble: { } target })
            return Screen.FromWorld(target.WorldRect.Center);
        if (step is TutorialEntityClickAny { ClickAble: { IsActive: true } area })
            return Screen.FromWorld(area.WorldRect.Center);
        if (step is TutorialEntityConversation { isNext: true })
            return Screen.FromWorld(game.Find("Speech").WorldRect.Center);
        return null;
    }
}
