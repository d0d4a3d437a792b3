namespace HardTimber;

/// <summary>A banner that takes taps and does nothing with them.</summary>
public sealed class BannerInstalledAds : Button
{
    protected override void OnCreate() => SetActive(true);
}
