namespace HardTimber.Platform;

public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Collapsed,
    Expanded,
    RewardReceived,
    Hidden,
}

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}

/// <summary>The ad service, with its three formats.</summary>
public interface IAds
{
    IFullScreenAd Interstitial { get; }

    IFullScreenAd Rewarded { get; }

    IBannerAd Banner { get; }

    void Initialize(IAdViews views, Action onInitialized);
}

/// <summary>An ad that covers the game. Each load is good for one showing.</summary>
public interface IFullScreenAd
{
    event Action<AdEvent>? Reported;

    bool IsReady(string unitId);

    void Load(string unitId);

    void Show(string unitId);
}

/// <summary>The strip at the top or bottom edge of the screen.</summary>
public interface IBannerAd
{
    event Action<AdEvent>? Reported;

    void Create(string unitId, BannerPosition position);

    void SetExtraParameter(string key, string value);

    void Move(BannerPosition position);

    void Show();

    void Hide();
}

/// <summary>What the game lends the ad service to draw with.</summary>
public interface IAdViews
{
    /// <summary>Covers the game with a card. Its closing tells whether the player stayed through the countdown.</summary>
    void ShowCard(int countdownSeconds, Action<bool> onClosed);

    void ShowBanner(BannerPosition position);

    void HideBanner();
}
