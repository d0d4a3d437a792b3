/*
 * Serves full-screen cards and a banner strip, drawn through the views that Initialize hands over.
 * The cards and the strip share the outer object's views and answer queue. A card goes from Load
 * through Show to its closing, and its events pass through the queue, so listeners hear them on a
 * later frame and not inside the call that caused them.
 */
namespace HardTimber.Platform;

/// <summary>An ad service that needs no network or account: every ad is one of the game's own tips.</summary>
public sealed class HouseAds : IAds
{
    public const int RewardSeconds = 3;

    private readonly AnswerQueue answers;
    private IAdViews? views;

    public HouseAds(AnswerQueue answers)
    {
        this.answers = answers;
        Interstitial = new Card(this, isRewarded: false);
        Rewarded = new Card(this, isRewarded: true);
        Banner = new Strip(this);
    }

    public IFullScreenAd Interstitial { get; }

    public IFullScreenAd Rewarded { get; }

    public IBannerAd Banner { get; }

    public void Initialize(IAdViews views, Action onInitialized)
    {
        this.views = views;
        answers.Post(onInitialized);
    }

    private sealed class Card(HouseAds ads, bool isRewarded) : IFullScreenAd
    {
        private bool isLoading;
        private bool isLoaded;

        public event Action<AdEvent>? Reported;

        public bool IsReady(string unitId) => isLoaded;

        public void Load(string unitId)
        {
            // Two loads in flight would announce two ads, and a waiting request would show both.
            if (isLoading)
                return;

            isLoading = true;
            // Readiness flips together with the event, so IsReady stays false until the queue
            // delivers this.
            ads.answers.Post(() =>
            {
                (isLoading, isLoaded) = (false, true);
                Reported?.Invoke(AdEvent.Loaded);
            });
        }

        public void Show(string unitId)
        {
            // Views are null until Initialize. A refusal leaves isLoaded alone, so a card loaded
            // early can still be shown afterwards.
            if (!isLoaded || ads.views is null)
            {
                Report(AdEvent.DisplayFailed);
                return;
            }

            // Spent before it is drawn: a second Show without a new Load reports DisplayFailed.
            isLoaded = false;
            ads.views.ShowCard(isRewarded ? RewardSeconds : 0, OnClosed);
            Report(AdEvent.Displayed);
        }

        private void OnClosed(bool watchedToTheEnd)
        {
            // The queue keeps its order, so a listener hears RewardReceived before Hidden. Closing
            // early gives Hidden alone.
            if (isRewarded && watchedToTheEnd)
                Report(AdEvent.RewardReceived);
            Report(AdEvent.Hidden);
        }

        private void Report(AdEvent adEvent) => ads.answers.Post(() => Reported?.Invoke(adEvent));
    }

    private sealed class Strip(HouseAds ads) : IBannerAd
    {
        private BannerPosition position;
        private bool isShown;

        public event Action<AdEvent>? Reported;

        public void Create(string unitId, BannerPosition position)
        {
            // A visible strip keeps its place: created again with TopCenter while shown at
            // BottomCenter, it stays at the bottom until Move.
            if (!isShown)
                this.position = position;
            ads.answers.Post(() => Reported?.Invoke(AdEvent.Loaded));
        }

        // The strip has one size, so there is nothing to tune.
        public void SetExtraParameter(string key, string value) => Log.Verbose($"Banner: {key} = {value}");

        public void Move(BannerPosition position)
        {
            this.position = position;
            if (isShown)
                Show();
        }

        public void Show()
        {
            isShown = true;
            ads.views?.ShowBanner(position);
        }

        public void Hide()
        {
            isShown = false;
            ads.views?.HideBanner();
        }
    }
}
