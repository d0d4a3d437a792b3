/*
 * Drives the whole game through a Driver on a data folder on disk and checks what a save is worth
 * after damage, a failed write, a start over, a close or a kill. The phone edition is checked
 * through its SQLite database and the PC edition through its preferences file, so several tests
 * run once for each. Files are prepared or damaged while the game is closed, because the launch
 * reads them. Results are then read from the running game, from the files, or again after a
 * restart. The stage clear test takes its cases and its stopping points from one table of screens.
 */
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
        // The popup's OK lets the launch go on, so the tap comes first and the wait for the loaded
        // floor after it.
        game.WaitUntil(() => game.Root.init && game.Floor.loadResourceComplete);

        // The way to a cloud save stays open: no lesson takes the screen.
        game.Wait(seconds: LoadingPage.HoldSeconds + 1);
        // The negated "or" passes only when neither the tutorial nor the start popup is up.
        Assert.False(game.Root.TutorialSystem.IsActive() || game.Shows<PopupGameStart>());
        game.Tap("HUD/Options");
        game.Wait(seconds: 0.5);
        Assert.True(game.Shows<PopupOption>());
        game.Back();

        // New gems give the game something to store. Two seconds of play and then a quit are both
        // chances to write over the damaged file, and the last check shows that neither did.
        game.Player.EarnCash(5);
        game.Wait(seconds: 2);
        game.Quit();

        Assert.Equal("scribble", File.ReadAllText(file));
    }

    [Fact]
    public void ASaveThatCannotBeCheckedIsNamedWithTheReasonAndNotCalledDamaged()
    {
        // Playing and quitting first leaves a real database for the pending change to sit beside.
        using var game = new Driver().Play(new(Stage: 2));
        game.Quit();
        string file = Path.Combine(game.DataFolder, Sqlite.database_new_name);
        WriteAheadLog.Leave(file, "UPDATE UserData SET Cash = 4321");
        // In the way of the copy that the changes beside the file need for their check.
        Directory.CreateDirectory(file + ".check");
        game.ExpectError("Cannot read");

        game.Launch().WaitFor<PopupMessage>();
        game.Wait(seconds: 1);

        // The reason is itself a looked-up text, set into the message together with the path, so
        // the message for a damaged file would not match.
        Assert.True(game.Sees(Tables.Text("str_save_unopened_desc", Tables.Text("str_save_failing_denied"), file)));
    }

    [Theory]
    [InlineData(Edition.Phone, false)]
    [InlineData(Edition.Pc, true)]
    public void StartingOverRebuildsTheFirstStageAndPaysNothingForTheTimeJustPlayed(Edition edition, bool isRebirth)
    {
        using var game = new Driver(new(edition)).Play(new(Stage: 6) { OpenRooms = 2, Level = 10, Money = 1000, Gems = 50 });
        // With the last login five hours back, a start over that kept the old time would leave
        // five hours to be paid. The checks for a login within the last 60 seconds and for zero
        // money rule that out.
        game.Player.DeleteOfflineData();
        game.Player.SetUserLastLoginTime(TimeSystem.GetCurTime().AddHours(-5));

        if (isRebirth)
            game.Player.StartRebirth();
        else
            game.Player.Reset(paidGems: 0);
        game.WaitFor<LoadingPage>();
        game.WaitUntilGone<LoadingPage>();
        game.Wait(seconds: 1);

        // After a rebirth both the end page and the bottom bar show, after a plain reset neither
        // does.
        Assert.Equal((isRebirth, isRebirth), (game.Shows<PageEnd>(), game.Shows<HUDBottom>()));
        Assert.False(game.Shows<LockScreen>());
        Assert.InRange((TimeSystem.GetCurTime() - game.Player.GetUserLastLoginTime()).TotalSeconds, 0, 60);
        AssertFirstStage();
        // The same check runs before and after a restart, so the first stage must be both in play
        // and in the save.
        game.Restart();
        AssertFirstStage();

        void AssertFirstStage()
        {
            // Read anew at each call, so the second check does not hold on to a player from before
            // the restart.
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
        // A folder standing where the temporary file belongs makes the write fail, and the
        // preferences file itself is not touched by the test.
        Directory.CreateDirectory(SafeFile.TemporaryPath(file));

        // The gems are spent before Reset is told how many were paid. When storing fails they must
        // come back: 50 - 30 + 30 = 50, still on stage 6.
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
        // Nothing in the test runs this reward, so the 7 gems can only come from the close: 50 + 7
        // = 57.
        game.Player.AddPendingReward(() => game.Player.EarnCash(7));
        var closedAt = TimeSystem.GetCurTime();

        game.Relaunch(secondsClosed: 600);
        game.WaitUntil(() => game.Player.isInit);

        Assert.Equal((57, closedAt), (game.Player.Cash.Value, game.Player.GetUserLastLoginTime()));
    }

    /// <summary>
    /// One undisturbed launch measures how many frames pass before the welcome back and what it
    /// pays. The same folder is then launched again for each frame count up to that one, killed
    /// there and restarted, and must end with the same sum.
    /// </summary>
    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void AKillAtAnyFrameBeforeTheWelcomeBackPaysTheTimeAwayOnce(Edition edition)
    {
        using var game = new Driver(new(edition)).Play(new(Stage: 3) { OpenRooms = 3, Level = 12 });
        game.Player.SetUserLastLoginTime(TimeSystem.GetCurTime());
        var before = game.Player.Money.Value;
        game.Quit();
        // The five hours pass while the game is closed, and the copy taken next is the common
        // start of every round.
        game.Clock.Pass(5 * 3600);
        string away = CopyFolder(game.DataFolder, game.DataFolder + ".away");

        game.Launch();
        int frames = 0;
        for (; !game.Shows<PopupOfflineReward>(); frames++)
            game.Frame();
        var paid = game.Player.Money.Value - before;
        // Without this, rounds that pay nothing would also compare as equal.
        Assert.True(paid > 0);
        game.Kill();

        // The end is included: if the popup came after 40 frames, the kills fall after 0 to 40
        // frames, which makes 41 rounds.
        for (int killedAt = 0; killedAt <= frames; killedAt++)
        {
            CopyFolder(away, game.DataFolder);
            game.Launch();
            for (int frame = 0; frame < killedAt; frame++)
                game.Frame();
            game.Kill();

            game.Restart(closesPopups: false);
            game.Wait(seconds: 1);
            // The frame stands on both sides only so that a failure names the round.
            Assert.Equal((killedAt, paid), (killedAt, game.Player.Money.Value - before));
            game.Kill();
        }
        Directory.Delete(away, recursive: true);
    }

    /// <summary>
    /// Replaces the target, so files left by an earlier round cannot mix with the copy. Only files
    /// directly in the folder are copied, not subfolders.
    /// </summary>
    private static string CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }

    /// <summary>The screens of the chain from stage 10 into stage 11, each as the moment it shows.</summary>
    private static readonly Dictionary<string, Func<Driver, bool>> ClearScreens = new()
    {
        ["level-up"] = game => game.Shows<PopupLevelUp>(),
        ["reward"] = game => game.Shows<PopupReward>() && !game.Shows<PopupWorldmap>(),
        ["scratch"] = game => game.Shows<PopupScratchGame>(),
        ["map"] = game => game.Shows<PopupWorldmap>() && !game.Shows<PopupReward>(),
        ["prize"] = game => game.Shows<PopupWorldmap>() && game.Shows<PopupReward>(),
    };

    public static TheoryData<Edition, string> ClearStops
    {
        get
        {
            var cases = new TheoryData<Edition, string>();
            // Two editions times five screens give ten cases. The case carries only the screen's
            // name, and the test looks up its condition by that name.
            var stops = from edition in new[] { Edition.Phone, Edition.Pc } from screen in ClearScreens.Keys select (edition, screen);
            foreach (var (edition, screen) in stops)
                cases.Add(edition, screen);
            return cases;
        }
    }

    [Theory, MemberData(nameof(ClearStops))]
    public void AStageClearIsPaidWithTheAdvanceSoThatAStopAtAnyOfItsScreensLosesNothing(Edition edition, string screen)
    {
        using var game = new Driver(new(edition)).Play(new(Stage: 10)
        {
            OpenRooms = 3, Gems = 20, Also = player => player.QuestData.ForEach(quest => quest.ReceviedProperty.Value = true),
        });
        var keys = Tables.GetTable<StageClear>().GetData(10);
        var prize = Tables.GetTable<WorldInfo>().GetData(2);
        // Worked out before the clear, since KeysIn counts what the player holds at the time of
        // the call.
        var owed = (11, KeysIn(game.Player.ItemData) + keys.reward_value, 20 + prize.reward_value);

        game.Tap("NextStage");
        game.WaitFor<PopupStageClear>();
        game.Tap("PopupStageClear/Next");
        // TapOn runs only while the wanted screen is not up, and its false keeps the wait going.
        // Once the screen shows, nothing more is tapped and the chain stays there.
        game.WaitUntil(() => ClearScreens[screen](game) || TapOn(game), withinSeconds: 60, what: screen);

        // What a kill now would leave, once the preferences have had their second.
        game.Wait(seconds: 1.5);
        SaveRows stored = edition == Edition.Pc
            ? new PreferenceSaveStore(new Preferences(game.DataFolder)).Read()
            : ReadDatabase(game);
        Assert.Equal(owed, (stored.userData.StageIdx, KeysIn(stored.itemData), stored.userData.Cash));
        game.Restart();
        Assert.Equal(owed, (game.Player.StageIdx.Value, KeysIn(game.Player.ItemData), game.Player.Cash.Value));

        int KeysIn(IEnumerable<ItemData> items) => items.FirstOrDefault(item => item.ItemID == keys.reward_idx)?.Count ?? 0;
    }

    /// <summary>Moves the chain of screens on by one tap, if anything can be tapped yet. Never done.</summary>
    private static bool TapOn(Driver game)
    {
        // Tried in this order, and the loop ends at the first control that can be tapped, so one
        // call makes one move at most.
        foreach (string control in (string[])["PopupLevelUp/Close", "Reward/Continue", "Receive"])
        {
            if (game.CanTap(control))
            {
                game.Tap(control);
                break;
            }
        }
        return false;
    }

    /// <summary>
    /// Opens a store of its own beside the running game and disposes of it before the test
    /// restarts.
    /// </summary>
    private static SaveRows ReadDatabase(Driver game)
    {
        using var store = new DatabaseSaveStore(Path.Combine(game.DataFolder, Sqlite.database_new_name));
        return store.Read();
    }
}
