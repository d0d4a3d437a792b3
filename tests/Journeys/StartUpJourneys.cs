/*
 * Checks the way from launch to a playable stage, and what leaving, returning and the back key do
 * around it. Launch and Relaunch give control back while the title is still up, so a test can act
 * during start-up; Play and Restart serve where the running game is needed. Each test disposes of
 * its own Driver, but WantsToQuit and Host.ContentFolder are static and not tied to one driver.
 */
namespace HardTimber.Tests;

public sealed class StartUpJourneys
{
    private const double Hour = 3600;

    [Fact]
    public void ANewPlayerSeesTheTitleThenTheStoryThenTheFirstStageWithMusic()
    {
        using var game = new Driver().Launch();
        game.Wait(seconds: 1.5);
        Assert.True(game.Sees("Timber"));
        Assert.False(game.Shows<PopupGameStart>());

        game.WaitFor<PopupGameStart>();
        game.Wait(seconds: 1);
        Assert.Equal("bgm_story", Music);
        Assert.False(game.CanTap("Next"), "a page cannot be turned while it is being typed");
        // Pressed while the story is showing: it must not bring up the question about leaving,
        // which is checked once the story has been read.
        game.Back();
        game.ReadStory();

        Assert.False(game.Shows<LoadingPage>() || game.Shows<PopupMessage>());
        Assert.Equal(("bgm", 1), (Music, GameRoot.CurStageIdx));
        Assert.Contains(TutorialKeys.FirstSteps, game.Player.Tutorial);
        game.Restart();
        // Twice as long as the title was given on the first launch, so a story told again would
        // have had time to appear.
        game.Wait(seconds: 3);
        Assert.False(game.Shows<PopupGameStart>());
    }

    [Fact]
    public void TheArtReadFirstAtStartUpIsAllTheTitleShows()
    {
        using var game = new Driver().Launch();
        game.Wait(seconds: 1.5);
        var title = game.UI.GetUI<LoadingPage>()!.Node.Children.First(look => look.ActiveSelf);
        // Gathers the names of sprites and rigs on active parts, and drops those that Art cannot
        // find.
        var shown = title.Descendants().Where(part => part.IsActive).Select(part => part.Graphic switch
        {
            Image { Sprite: { } sprite } => sprite.Name,
            RigPlayer { Rig: { } rig } => rig.Name,
            _ => null,
        }).OfType<string>().Where(name => Art.FindSprite(name) is not null || Art.FindRig(name) is not null).ToHashSet();
        // Without this an empty set would pass the next check. That check goes one way only:
        // TitleArt may list more than is on screen.
        Assert.NotEmpty(shown);
        Assert.Empty(shown.Except(LoadingPage.TitleArt));
    }

    /// <summary>
    /// A new save on a French device falls back to English. Once the player has chosen Korean, a
    /// restart must keep it whatever the device says.
    /// </summary>
    [Theory]
    [InlineData("ja", Config.Language.ja)]
    [InlineData("fr", Config.Language.en)]
    public void OnlyANewSaveTakesTheDevicesLanguage(string device, Config.Language expected)
    {
        using var game = new Driver(new(Language: device)).Play();
        Assert.Equal(expected, game.Player.Language);

        game.Player.Language = Config.Language.ko;
        game.Restart();
        Assert.Equal(Config.Language.ko, game.Player.Language);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AVersionThatIsTooOldQuits(int buildsBehind, bool quits)
    {
        using var game = new Driver();
        // The file sets the oldest build allowed to this one plus buildsBehind: an equal build may
        // go on, one that is a single step behind quits. It is written before Launch so that
        // start-up finds it.
        int oldest = Version.Parse(GameRoot.Version).Build + buildsBehind;
        File.WriteAllText(Path.Combine(game.DataFolder, Settings.FileName),
            $$"""{ "remote": { "update_control": {{oldest}} } }""");
        game.Launch().Wait(seconds: 0.5);
        Assert.Equal(quits, HardTimberGame.WantsToQuit);
    }

    [Fact]
    public void AMalformedTableStopsStartUpAndNamesItsFile()
    {
        using var game = new Driver();
        string real = Host.ContentFolder;
        string tables = Directory.CreateDirectory(Path.Combine(game.DataFolder, "content", "tables")).FullName;
        // Tables are copied so that the bad row stays out of the real ones; the other content
        // folders are only read and can be linked.
        foreach (string file in Directory.GetFiles(Path.Combine(real, "tables")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(real).Where(folder => Path.GetFileName(folder) != "tables"))
            Directory.CreateSymbolicLink(Path.Combine(tables, "..", Path.GetFileName(folder)), folder);
        File.AppendAllText(Path.Combine(tables, "Define.csv"), "broken,many\n");

        Host.ContentFolder = Path.GetDirectoryName(tables)!;
        try
        {
            Assert.Contains("Define.csv", Assert.Throws<PlaytestException>(() => game.Launch().Wait(seconds: 1)).Message);
            // The game is run on after the exception to show that start-up does not quietly
            // complete later.
            game.Wait(seconds: 5);
            Assert.False(game.Root.init);
        }
        finally
        {
            // The folder is static, so it is put back even when an assertion fails; otherwise
            // later tests would read the broken copy.
            Host.ContentFolder = real;
        }
    }

    /// <summary>
    /// An hour closed is followed by an hour minimised and a second launch, all before the reward
    /// is shown. The last login time must still be the moment the player first left, or the time
    /// away up to then would be lost.
    /// </summary>
    [Fact]
    public void PausingOrQuittingBehindTheTitleKeepsTheOfflineEarnings()
    {
        using var game = new Driver().Play(new(Stage: 2) { Automated = true });
        var left = TimeSystem.GetCurTime();
        game.Relaunch(secondsClosed: Hour);
        game.WaitUntil(() => game.Root.init);
        game.Away(seconds: Hour);
        Assert.False(game.Shows<PopupOfflineReward>());

        game.Relaunch();
        game.WaitUntil(() => game.Root.init);
        Assert.InRange((game.Player.GetUserLastLoginTime() - left).TotalSeconds, -1, 1);
        game.WaitFor<PopupOfflineReward>();
    }

    /// <summary>
    /// The least absence is one offline_min_time when minimised and two when closed, so the cases
    /// lie a tenth on either side of 1 and 2. After a restart popups are left open, or the reward
    /// could be closed before it is looked for.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9, false)]
    [InlineData(true, 1.1, true)]
    [InlineData(false, 1.9, false)]
    [InlineData(false, 2.1, true)]
    public void AShortAbsenceEarnsNothing(bool onlyMinimised, double timesTheMinimum, bool earns)
    {
        using var game = new Driver().Play();
        double seconds = timesTheMinimum * Tables.Setting("offline_min_time");
        if (onlyMinimised)
            game.Away(seconds);
        else
            game.Restart(seconds, closesPopups: false);
        game.Wait(seconds: 0.5);
        Assert.Equal(earns, game.Shows<PopupOfflineReward>());
    }

    [Theory]
    [InlineData("PlayOn", 20)]
    [InlineData("Load", 10)]
    public void EitherWayOutOfTheStartUpNoticeFinishesStartUp(string button, int gems)
    {
        using var game = new Driver().Play(new() { Gems = 10 });
        game.WaitUntil(() => GameCenterManager.Instance.IsValidateID);
        // The server holds a save with 10 gems, and the 10 earned afterwards exist only on the
        // device. PlayOn therefore ends with 20 and Load with 10, which shows which save was used.
        ServerDataManager.Instance.SaveDataToServer();
        game.WaitUntilGone<LockScreen>();
        game.Player.EarnCash(10);
        game.Relaunch();
        // Raised during the data load, as a quest without its room does.
        game.Player.StageIdx.Skip(1).Subscribe(_ => game.Root.isError = true);
        game.WaitFor<PopupNotice>();
        // With the notice unanswered, start-up must keep waiting behind the title instead of
        // finishing by itself.
        game.Wait(seconds: 5);
        Assert.True(game.Shows<LoadingPage>());

        game.Tap($"PopupNotice/{button}");
        game.WaitUntilGone<LoadingPage>();
        Assert.Equal(("bgm", gems, false), (Music, game.Player.Cash.Value, game.Shows<PopupNotice>()));
    }

    [Fact]
    public void TheBackKeyClosesTheTopPopupThenAsksToLeave()
    {
        using var game = new Driver().Play();
        game.Open<PopupLevelUp>();
        game.Open<PopupInsufficient>();
        game.Back();
        game.WaitUntilGone<PopupInsufficient>();
        Assert.Equal((true, false), (game.Shows<PopupLevelUp>(), game.Shows<PopupMessage>()));

        // Closing the last popup is all that press does.
        game.Back();
        game.WaitUntilGone<PopupLevelUp>();
        Assert.False(game.Shows<PopupMessage>());

        game.Back();
        game.Tap("PopupMessage/Cancel");
        game.Wait(seconds: 2);
        Assert.False(HardTimberGame.WantsToQuit);

        game.Back();
        game.Tap("PopupMessage/OK");
        game.WaitUntil(() => HardTimberGame.WantsToQuit, withinSeconds: 2);
    }

    /// <summary>
    /// Relies on exactly one looping source, since Single throws on none or several. The result is
    /// null while that source has no clip.
    /// </summary>
    private static string? Music => SoundPlayer.Instance.Sources.Single(source => source.Loop).Clip?.Key;
}
