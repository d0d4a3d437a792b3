namespace HardTimber.Tests;

public sealed class SaveJourneys
{
    [Theory]
    [InlineData(Edition.Phone, Sqlite.database_new_name)]
    [InlineData(Edition.Pc, Preferences.FileName)]
    public void ADamagedSaveIsAnnouncedByNameAndPlayingOnLeavesItAlone(Edition edition, string fileName)
    {
        using var game = new Driver(new(edition));
        string file = Path.Combine(game.DataFolder, fileName);
        File.WriteAllText(file, "scribble");
        game.ExpectError("Cannot read");

        game.Launch().WaitFor<PopupMessage>();
        game.Wait(seconds: 1);
        Assert.True(game.Sees(Tables.Text("str_save_unreadable_desc", file)));
        game.Tap("PopupMessage/OK");
        game.WaitUntil(() => game.Root.init && game.Floor.loadResourceComplete);

        // The way to a cloud save stays open: no lesson takes the screen.
        game.Wait(seconds: LoadingPage.HoldSeconds + 1);
        Assert.False(game.Root.TutorialSystem.IsActive() || game.Shows<PopupGameStart>());
        game.Tap("HUD/Options");
        game.Wait(seconds: 0.5);
        Assert.True(game.Shows<PopupOption>());
        game.Back();

        game.Player.EarnCash(5);
        game.Wait(seconds: 2);
        game.Quit();

        Assert.Equal("scribble", File.ReadAllText(file));
    }

    [Fact]
    public void ASaveThatCannotBeCheckedIsNamedWithTheReasonAndNotCalledDamaged()
    {
        using var game = new Driver().Play(new(Stage: 2));
        game.Quit();
        string file = Path.Combine(game.DataFolder, Sqlite.database_new_name);
        WriteAheadLog.Leave(file, "UPDATE UserData SET Cash = 4321");
        // In the way of the copy that the changes beside the file need for their check.
        Directory.CreateDirectory(file + ".check");
        game.ExpectError("Cannot read");

        game.Launch().WaitFor<PopupMessage>();
        game.Wait(seconds: 1);

        Assert.True(game.Sees(Tables.Text("str_save_unopened_desc", Tables.Text("str_save_failing_denied"), file)));
    }

    [Theory]
    [InlineData(Edition.Phone, false)]
    [InlineData(Edition.Pc, true)]
    public void StartingOverRebuildsTheFirstStageAndPaysNothingForTheTimeJustPlayed(Edition edition, bool isRebirth)
    {
        using var game = new Driver(new(edition)).Play(new(Stage: 6) { OpenRooms = 2, Level = 10, Money = 1000, Gems = 50 });
        game.Player.DeleteOfflineData();
        game.Player.SetUserLastLoginTime(TimeSystem.GetCurTime().AddHours(-5));

        if (isRebirth)
            game.Player.StartRebirth();
        else
            game.Player.Reset(paidGems: 0);
        game.WaitFor<LoadingPage>();
        game.WaitUntilGone<LoadingPage>();
        game.Wait(seconds: 1);

        Assert.Equal((isRebirth, isRebirth), (game.Shows<PageEnd>(), game.Shows<HUDBottom>()));
        Assert.False(game.Shows<LockScreen>());
        Assert.InRange((TimeSystem.GetCurTime() - game.Player.GetUserLastLoginTime()).TotalSeconds, 0, 60);
        AssertFirstStage();
        game.Restart();
        AssertFirstStage();

        void AssertFirstStage()
        {
            var player = game.Player;
            Assert.Equal((1, 0, 50), (player.StageIdx.Value, (int)player.Money.Value, player.Cash.Value));
            Assert.Equal(isRebirth ? (1, 0) : (0, 1), (player.Rebirth, player.ResetCnt));
            Assert.All(player.StageData!.RoomState.Values, room => Assert.Equal(1, room.Level));
        }
    }

    [Fact]
    public void AResetThatCannotBeStoredSaysSoAndTheGameGoesOn()
    {
        using var game = new Driver(new(Edition.Pc)).Play(new(Stage: 6) { Gems = 50 });
        string file = Services.Current.Preferences.FilePath;
        game.ExpectError("Cannot write");
        Directory.CreateDirectory(SafeFile.TemporaryPath(file));

        game.Player.ConsumCash(30);
        game.Player.Reset(paidGems: 30);
        game.Wait(seconds: 1);

        Assert.True(game.Sees(Tables.Text("str_save_restart_failed_desc", file)));
        game.Tap("PopupMessage/OK");
        Assert.Equal((6, 50), (game.Player.StageIdx.Value, game.Player.UICash.Value));
    }

    [Fact]
    public void ClosingTheWindowCreditsWhatIsPendingAndKeepsTheLoginTime()
    {
        using var game = new Driver().Play(new(Stage: 2) { Gems = 50 });
        game.Player.AddPendingReward(() => game.Player.EarnCash(7));
        var closedAt = TimeSystem.GetCurTime();

        game.Relaunch(secondsClosed: 600);
        game.WaitUntil(() => game.Player.isInit);

        Assert.Equal((57, closedAt), (game.Player.Cash.Value, game.Player.GetUserLastLoginTime()));
    }
}
