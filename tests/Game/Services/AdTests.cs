/*
 * Tests reward ads, interstitials and banners as the game asks for them. AskForReward collects the
 * yes or no of a request in the answers list, and the tests compare that list with the screen
 * lock, which has to be released once a request is settled. The earlier tests use the ads that
 * Start sets up; the last two put in ScriptedAds, so that the test itself decides what the service
 * reports.
 */
namespace HardTimber.Tests;

public class AdTests : ServiceTest
{
    private readonly List<bool> answers = [];

    private static TolvAdsProp Ads => Root.PluginSystem.ADProp;

    private void AskForReward() => Ads.ShowRewardAD(answers.Add);

    [Fact]
    public void The_card_pays_after_its_countdown_and_not_when_closed_early()
    {
        Start();
        AskForReward();
        // One second before the end the card can be closed but not left, and closing it answers
        // false.
        Game.Wait(HouseAds.RewardSeconds - 1);
        Assert.False(Game.CanTap("AdCard/Leave"));
        Game.Tap("AdCard/Close");
        Game.WaitFor<ToastMessagePopup>();
        Assert.Equal([false], answers);
        Assert.False(IsLocked);

        AskForReward();
        Game.Wait(HouseAds.RewardSeconds + 1);
        // The end of the countdown does not release the screen; tapping Leave does.
        Assert.True(IsLocked);
        Game.Tap("AdCard/Leave");
        Game.Wait(1);

        Assert.Equal([false, true], answers);
        Assert.False(IsLocked || AdCard.IsShowing);
        Game.Restart();
        // Only the ad that was watched to its end counts, and the count must have reached the save
        // to outlast the restart.
        Assert.Equal(1, Player.ADRewardCnt);
    }

    /// <summary>
    /// On PC a reward costs 5 gems, so 5 leaves 0, while 4 is refused and stays 4. A VIP gets the
    /// reward and keeps the gems on either edition.
    /// </summary>
    [Theory]
    [InlineData(Edition.Pc, false, 5, true, 0)]
    [InlineData(Edition.Pc, false, 4, false, 4)]
    [InlineData(Edition.Pc, true, 5, true, 5)]
    [InlineData(Edition.Phone, true, 5, true, 5)]
    public void On_PC_gems_stand_in_for_ads_and_a_VIP_needs_neither(Edition edition, bool vip, int gems, bool earned, int left)
    {
        Start(edition);
        (Root.ShopSystem.VIP, Player.Cash.Value) = (vip, gems);

        AskForReward();
        Ads.ShowInterstitialAD();
        Ads.ShowBannerAD(BannerPosition.TopCenter);
        Game.Wait(0.5);

        Assert.Equal((earned, left), (answers.Single(), Player.Cash.Value));
        Assert.Equal(!earned, Game.Shows<PopupInsufficient>());
        Assert.False(IsLocked || Game.Shows<AdCard>() || Game.Shows<AdBanner>() || Game.Shows<ToastMessagePopup>());
    }

    [Fact]
    public void Only_certain_counts_of_rewards_are_milestones()
    {
        Start();
        // A VIP is rewarded without a card, so six requests can follow one another with no
        // waiting.
        Root.ShopSystem.VIP = true;

        for (int i = 0; i < 6; i++)
            AskForReward();

        // Splitting at the quotes picks the event names out of the log without depending on the
        // rest of its format.
        var names = File.ReadAllText(Path.Combine(Game.DataFolder, "attribution.log")).Split('"');
        Assert.Equal(["m_ad_reward_1", "m_ad_reward_3", "m_ad_reward_5"], names.Where(name => name.StartsWith("m_ad_")));
    }

    [Fact]
    public void An_interstitial_closes_at_once_and_the_next_is_ready_after_it()
    {
        Start();
        // The second round shows that closing one ad leaves another ready within half a second.
        for (int i = 0; i < 2; i++)
        {
            Ads.ShowInterstitialAD();
            Game.WaitUntil(() => Game.CanTap("AdCard/Leave"), withinSeconds: 0.5);
            Game.Back();
            Game.Wait(0.2);
            Assert.False(Game.Shows<AdCard>());
        }
    }

    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.ja)]
    public void Every_tip_fits_the_card_and_the_banner(Config.Language language)
    {
        Start();
        Player.Language = language;

        foreach (var tip in AdViews.Tips)
        {
            Node[] views = [AdCard.Create(tip, 1, _ => { }).Under(Scene.Root), AdBanner.Create(() => tip).Under(Scene.Root)];
            Game.Frame();
            Game.CheckTexts();
            // Both views are removed before the next tip, so the text check sees one tip at a
            // time.
            Array.ForEach(views, view => view.Destroy());
        }
    }

    [Fact]
    public void A_service_that_never_starts_does_not_keep_the_screen_locked()
    {
        Start(prepare: services => services.Ads = new ScriptedAds { Starts = false });

        AskForReward();

        // No time has passed since the request: false is given at once, without waiting for the
        // service to start.
        Assert.Equal([false], answers);
        Assert.False(IsLocked);
    }

    [Fact]
    public void A_failed_load_settles_only_the_latest_request_and_is_tried_again_later()
    {
        Start(prepare: services => services.Ads = new ScriptedAds());
        var service = (ScriptedAds)Services.Current.Ads;
        Ads.ShowRewardAD(_ => Assert.Fail("The request was replaced."));
        AskForReward();

        service.Ad.Report(AdEvent.LoadFailed);
        // The failure has already settled the request, so this late reward must not add a second
        // answer.
        service.Ad.Report(AdEvent.RewardReceived);

        Assert.Equal([false], answers);
        Assert.False(IsLocked);
        int loads = service.Ad.Loads;
        Game.Wait(63);
        // The retry comes between 63 and 65 seconds after the failure: no load by the first check,
        // exactly one by the second.
        Assert.Equal(loads, service.Ad.Loads);
        Game.Wait(2);
        Assert.Equal(loads + 1, service.Ad.Loads);
    }

    private sealed class ScriptedAds : IAds
    {
        public bool Starts { get; init; } = true;

        public ScriptedAd Ad { get; } = new();

        public IFullScreenAd Rewarded => Ad;

        /// <summary>
        /// A separate instance, so that loads of interstitials are not counted in Ad.Loads.
        /// </summary>
        public IFullScreenAd Interstitial { get; } = new ScriptedAd();

        public IBannerAd Banner { get; } = new HouseAds(new()).Banner;

        public void Initialize(IAdViews views, Action onInitialized)
        {
            // When Starts is false the callback is never posted, which is how a service that does
            // not start is played.
            if (Starts)
                Services.Current.Answers.Post(onInitialized);
        }
    }

    private sealed class ScriptedAd : IFullScreenAd
    {
        public event Action<AdEvent>? Reported;

        public int Loads { get; private set; }

        public void Report(AdEvent adEvent) => Reported?.Invoke(adEvent);

        /// <summary>
        /// With nothing ever ready, a request has to wait for a load, and a call to Show fails the
        /// test.
        /// </summary>
        public bool IsReady(string unitId) => false;

        public void Load(string unitId) => Loads++;

        public void Show(string unitId) => Assert.Fail("No ad was loaded.");
    }
}
