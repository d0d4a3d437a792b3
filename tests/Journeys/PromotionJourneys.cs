/*
 * Checks the popups that lead out of the game: the sibling games, sharing, the start-up promotion,
 * tracking and the review prompt. The tests tap through them with a Driver and then look at the
 * gem balance, the addresses handed to the device, the stored preferences and the event logs.
 * WithSettings writes a settings file with links and gem amounts, and has to be called in place of
 * a plain Driver, before Play, where a test needs the links to work. Opened and the preferences go
 * through Services.Current, so they show the services of the game now running.
 */
namespace HardTimber.Tests;

public sealed class PromotionJourneys
{
    private const int Gems = 100;

    private static readonly string[] Games = [.. SiblingGame.All.Select(game => game.Name)];

    [Fact]
    public void Each_sibling_game_pays_its_gems_on_the_first_visit_only_and_remembers_it()
    {
        using var game = WithSettings();
        game.Play(new(Stage: 6) { Gems = Gems }).Tap("HUDRight/MoreGames");
        game.WaitFor<PopupOneLink>();
        // The amounts follow the order of Games. The settings file supplies a single 12, so the
        // other one comes from outside it. Together they make 97, which takes the balance from 100
        // to 197.
        int[] expected = [11, 12, 12, 14, 15, 16, 17];
        Assert.Equal([.. expected.Select(gems => $"{gems}")], Games.Select(name => Amount(game, name)));

        int total = Gems;
        for (int i = 0; i < Games.Length; i++)
        {
            game.Tap($"PopupOneLink/{Games[i]}Reward");
            total += expected[i];
            Assert.Equal(total, game.Player.Cash.Value);
            // The reward button must be out of use right after the visit, before any restart.
            Assert.False(game.CanTap($"PopupOneLink/{Games[i]}Reward"));
        }
        // Cash is right at the tap, while UICash is compared only after three seconds of play.
        game.Wait(seconds: 3);
        Assert.Equal(total, game.Player.UICash.Value);
        Assert.Equal(Games.Select(name => $"{name.ToLowerInvariant()}.example.org"), Opened().Select(address => address.Host));
        game.Tap("PopupOneLink/Close");

        game.Restart();
        game.Tap("HUDRight/MoreGames");
        // A visited game offers its Play button in place of the Reward one, also after a restart.
        game.Tap("PopupOneLink/DravelPlay");
        Assert.Equal(total, game.Player.Cash.Value);
        // Seven addresses were opened before the restart, so Single also shows that the list began
        // anew with the restarted game.
        Assert.Equal("dravel.example.org", Assert.Single(Opened()).Host);
    }

    [Fact]
    public void Sharing_pays_once_a_calendar_day_and_the_entry_opens_again_at_midnight()
    {
        using var game = new Driver();
        // The clock is set before Play, to three hours before midnight, so that the later skip
        // crosses into the next day.
        game.Clock.Now = new DateTimeOffset(2026, 3, 5, 21, 0, 0, TimeSpan.Zero);
        game.Play(new(Stage: 6) { Gems = Gems }).Tap("HUDRight/MoreGames");
        game.Tap("PopupOneLink/ShareReward");
        game.WaitFor<PopupShared>();
        Assert.True(game.FindAll("PopupShare/Reward").Any());
        game.Tap("PopupShare/Share");
        game.WaitUntilGone<PopupShared>();
        int paid = Gems + Tables.Setting("share_gem");
        Assert.Equal(paid, game.Player.Cash.Value);
        // The shared text is read back from the clipboard, where title and message are joined by a
        // line break.
        Assert.Equal(Tables.Text("str_title_share") + "\n" + Tables.Text("str_share_message"), ((MemoryClipboard)Services.Current.Clipboard).Text);

        game.Wait(seconds: 1);
        // Once paid, the entry goes by the name Share instead of ShareReward, and the prompt
        // behind it shows no reward.
        game.Tap("PopupOneLink/Share");
        game.WaitFor<PopupShared>();
        Assert.False(game.FindAll("PopupShare/Reward").Any());
        game.Tap("PopupShare/Share");
        game.WaitUntilGone<PopupShared>();
        Assert.Equal(paid, game.Player.Cash.Value);

        // The popup stays open over midnight and offers the reward again.
        game.Skip(TimeSpan.FromHours(3).TotalSeconds);
        // Three hours after 21:00, plus the seconds already played, is just past midnight. The
        // wait gives the open popup time to swap its entry back.
        game.Wait(seconds: 2);
        Assert.True(game.CanTap("PopupOneLink/ShareReward"));
        Assert.False(game.CanTap("PopupOneLink/Share"));
        game.Tap("PopupOneLink/ShareReward");
        game.Tap("PopupShare/Share");
        game.WaitUntilGone<PopupShared>();
        Assert.Equal(paid + Tables.Setting("share_gem"), game.Player.Cash.Value);
    }

    [Fact]
    public void A_share_that_is_not_made_pays_nothing_and_leaves_the_prompt_open()
    {
        using var game = new Driver { PrepareServices = services => services.Share = new Declined(services.Answers) };
        game.Play(new(Stage: 6) { Gems = Gems }).Open<PopupShared>();
        game.Tap("PopupShare/Share");
        game.Wait(seconds: 1);
        Assert.True(game.Shows<PopupShared>());
        // A refusal has to release the lock screen as well, or the prompt left open could not be
        // used.
        Assert.False(game.Shows<LockScreen>());
        Assert.Equal(Gems, game.Player.Cash.Value);
    }

    [Fact]
    public void The_never_again_box_keeps_the_promotion_out_of_later_start_ups()
    {
        using var game = WithSettings();
        game.Play(new(Stage: 6));
        // The popups of the start are what this test is about, so the restart must not close them.
        game.Restart(closesPopups: false);
        PassTheOpeningOffer(game);
        game.WaitFor<PopupCrossPromotion>();
        // The offline reward may or may not have come up, hence the conditional call.
        game.UI.GetUI<PopupOfflineReward>()?.Hide();
        game.Tap("PopupCrossPromotion/Play");
        Assert.Equal("sennick.example.org", Assert.Single(Opened()).Host);
        game.Tap("PopupCrossPromotion/NoMore");
        game.Tap("PopupCrossPromotion/NoMore");
        // Two taps tick the box and clear it again. The fallback of -1 tells a stored 0 from a key
        // that was not written.
        Assert.Equal(0, Services.Current.Preferences.GetInt(Config.NoMoreDravelPromotionKey, -1));
        game.Tap("PopupCrossPromotion/NoMore");
        Assert.True(game.Shows<PopupCrossPromotion>());
        // The file is read while the popup is still open, so the choice must be on disk at the
        // tap. Replace puts a space after the colon, so compact and spaced JSON both match.
        Assert.Contains("\"NoMoreDravelPromotion\": \"1\"", File.ReadAllText(Services.Current.Preferences.FilePath).Replace(":\"", ": \""));
        game.Tap("PopupCrossPromotion/Close");

        game.Restart(closesPopups: false);
        // Five seconds leave the promotion time to appear, so that its absence means something.
        game.Wait(seconds: 5);
        Assert.False(game.Shows<PopupCrossPromotion>());
    }

    [Fact]
    public void A_game_without_an_address_is_not_pushed_at_start_up_and_shows_greyed_among_the_games()
    {
        // A plain Driver is used because no settings file, and so no link, may be present here.
        using var game = new Driver();
        game.Play(new(Stage: 6) { Gems = Gems });
        game.Restart(closesPopups: false);
        PassTheOpeningOffer(game);
        game.Wait(seconds: 5);
        Assert.False(game.Shows<PopupCrossPromotion>());
        game.UI.GetUI<PopupOfflineReward>()?.Hide();

        game.Open<PopupCrossPromotion>();
        Assert.False(game.CanTap("PopupCrossPromotion/Play"));
        Assert.True(game.Sees(Tables.Text("str_link_unavailable")));
        Assert.False(game.Sees(Tables.Text("str_promo_pitch")));
        game.Tap("PopupCrossPromotion/Close");
        game.WaitUntilGone<PopupCrossPromotion>();

        game.Tap("HUDRight/MoreGames");
        game.WaitFor<PopupOneLink>();
        // Both button names are tried, because a game goes by Reward before its first visit and by
        // Play after it.
        Assert.All(Games, name => Assert.False(game.CanTap($"PopupOneLink/{name}Reward") || game.CanTap($"PopupOneLink/{name}Play")));
        Assert.All(Games, name => Assert.True(game.Find($"PopupOneLink/{name}Unavailable").IsActive));
        Assert.Equal(Gems, game.Player.Cash.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tracking_remembers_only_a_yes(bool allows)
    {
        using var game = new Driver().Play(new(Stage: 6));
        game.Open<PopupTracking>();
        game.Tap(allows ? "PopupTracking/Yes" : "PopupTracking/No");
        game.WaitUntilGone<PopupTracking>();
        Assert.Equal(allows, Services.Current.Preferences.HasKey(Config.TrackingSaveKey));
        // After a no the key is absent, and the 0 read here is the fallback of GetInt.
        Assert.Equal(allows ? 1 : 0, Services.Current.Preferences.GetInt(Config.TrackingSaveKey));
        string[] events = [.. Events(game, "attribution.log")];
        Assert.Equal(allows ? ["m_idfa_pop", "m_idfa_accept"] : ["m_idfa_pop"], events.Where(name => name.StartsWith("m_idfa")));
    }

    [Fact]
    public void The_review_prompt_is_counted_only_when_the_stage_asks_and_its_button_opens_the_review()
    {
        using var game = WithSettings();
        // Opening the popup without ShowPopup must leave the log without m_review_pop; the second
        // opening calls it and is counted.
        game.Play(new(Stage: 6)).Open<PopupReview>();
        game.Tap("Review/Close");
        game.WaitUntilGone<PopupReview>();
        Assert.DoesNotContain("m_review_pop", Events(game, "metrics.log"));

        game.Open<PopupReview>(popup => popup.ShowPopup());
        game.Tap("Review/Review");
        game.WaitUntilGone<PopupReview>();
        game.Wait(seconds: 0.5);
        Assert.Equal(["m_review_pop", "m_review_accept"], Events(game, "metrics.log").Where(name => name.StartsWith("m_review")));
        Assert.Equal("review.example.org", Assert.Single(Opened()).Host);
    }

    /// <summary>
    /// Returns a driver that has not started playing, which the caller disposes. The file must
    /// exist before Play for the first start to find it.
    /// </summary>
    private static Driver WithSettings()
    {
        var game = new Driver();
        string links = string.Join(", ", Games.Select(name => $"\"{name.ToLowerInvariant()}\": \"https://{name.ToLowerInvariant()}.example.org\""));
        // With two dollar signs single braces are plain text and double ones insert a value. The
        // lists end in trailing commas, which the reader of the settings has to accept.
        File.WriteAllText(Path.Combine(game.DataFolder, Settings.FileName), $$"""
            {
              "links": { {{links}}, "review": "https://review.example.org", "store": "https://store.example.org" },
              "remote": {
                "promotion_brannock_gem": 11, "promotion_yelvast_gem": 12, "promotion_tamsel_gem": 14,
                "promotion_gorbel_gem": 15, "promotion_sennick_gem": 16, "promotion_dravel_gem": 17,
              },
            }
            """);
        return game;
    }

    // A start opens with the package on offer, ahead of the promotion.
    private static void PassTheOpeningOffer(Driver game)
    {
        game.WaitFor<PopupPackage>();
        game.Tap("Package/Close");
        game.WaitUntilGone<PopupPackage>();
    }

    /// <summary>
    /// Reads the amount off the Reward button, so it is meant for games not yet visited.
    /// </summary>
    private static string Amount(Driver game, string name) => game.Find($"PopupOneLink/{name}Reward").Get<KitButton>()!.Price.Amount.Text;

    private static List<Uri> Opened() => ((SealedDevice)Services.Current.Device).OpenedAddresses;

    /// <summary>
    /// Each line of the log is a JSON object of its own, of which the event name is kept. A log
    /// that does not exist counts as empty.
    /// </summary>
    private static IEnumerable<string> Events(Driver game, string file)
    {
        string path = Path.Combine(game.DataFolder, file);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            : [];
    }

    private sealed class Declined(AnswerQueue answers) : IShare
    {
        /// <summary>
        /// The refusal goes through the answer queue, so onDone does not run inside the call to
        /// Share.
        /// </summary>
        public void Share(string subject, string text, Action<bool> onDone) => answers.Post(() => onDone(false));
    }
}
