namespace HardTimber.Tests;

public sealed class TutorialJourneys
{
    [Fact]
    public void ANewPlayerLearnsTheFloorTheQuestsAndTheRoomsByTappingWhereTheWardenPoints()
    {
        using var game = new Driver().Launch();
        game.ReadStory();
        game.FollowTutorial();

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
        game.FollowTutorial(() => game.Shows<TutorialEntityWaitObject>());
        Assert.Equal((2f, true), (Time.Scale, game.Floor.prisonerList.Count > 0));

        game.Restart();
        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        Assert.False(game.Shows<TutorialMap>());
        game.Tap("Door");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 60);
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => game.Player.Money.Value > 0, withinSeconds: 20);
    }
}
