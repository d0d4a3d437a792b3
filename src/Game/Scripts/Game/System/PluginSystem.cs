/*
 * Starts the outside services and holds the objects through which the game reaches them. Init
 * requests the review data and, except on PC, starts the ad service, whose callback OnInitAds then
 * sets up the three kinds of ad. StartReview depends on what the review request has delivered by
 * then.
 */
namespace HardTimber;

/// <summary>The hub of the outside services: ads, analytics, the review and the reminders.</summary>
public sealed partial class PluginSystem
{
    private IReview? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    public TolvAdsProp ADProp { get; } = new();

    public TolvAnalyticsProp AnalyticsProp { get; } = new();

    public TolvOfferwallProp? OfferwallProp { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    public void Init()
    {
        var services = Services.Current;
        // On PC OnInitAds is never handed over, so this path registers no ad handlers there.
        if (!GameRoot.isPC)
            services.Ads.Initialize(new AdViews(), OnInitAds);

        InitOfferwallCallbackMgr();
        _reviewManager = services.Review;
        // The answer comes through a callback; until it does, StartReview opens the store page.
        _reviewManager.Request(info => _playReviewInfo = info);
        Root.LocalNotifications?.Init();
        services.PushMessaging.Listen(OnTokenReceived, OnMessageReceived);
    }

    /// <summary>The review flow can run once; after that, or when it fails, the store page stands in.</summary>
    public void StartReview()
    {
        if (_reviewManager is null || _playReviewInfo is null)
        {
            Services.Current.Links.Open(Link.Store);
            return;
        }

        _reviewManager.Launch(_playReviewInfo, succeeded =>
        {
            // Cleared on success and failure alike, so the next StartReview goes to the store
            // page.
            _playReviewInfo = null;
            if (!succeeded)
                Services.Current.Links.Open(Link.Store);
        });
    }

    private void OnInitAds()
    {
        Log.Info("The ad service finished initialising.");
        ADProp.InitializeInterstitialAds();
        ADProp.InitializeRewardedAds();
        ADProp.InitializeBannerAds();
    }

    private void InitOfferwallCallbackMgr() =>
        OfferwallProp = new Node("Offerwall").Under(Scene.Root).Add(new TolvOfferwallProp());

    private static void OnTokenReceived(object? sender, string token) => Log.Info("Received Registration Token: ");

    private static void OnMessageReceived(object? sender, string e) => Log.Info("Received a new message from: " + e);
}
