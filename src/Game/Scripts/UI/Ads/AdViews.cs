/*
 * Puts ad cards and one reusable banner under the scene's root. Both draw their tips through
 * NextTip, so a card moves the banner's round on, and the banner the cards'. The banner is made on
 * the first request, and after that it is only hidden, pinned anew and shown.
 */
namespace HardTimber;

/// <summary>Draws the ad service's cards and banner, going round the game's tips.</summary>
public sealed class AdViews : IAdViews
{
    internal static readonly AdTip[] Tips =
    [
        new("str_ad_tip_quests", "Icon_Flag"),
        new("str_ad_tip_hold", "Icon_Up"),
        new("str_ad_tip_bus", Icons.Money),
        new("str_ad_tip_slots", "Icon_Plus"),
        new("str_ad_tip_officers", "Icon_Cards"),
        new("str_ad_tip_offline", "Icon_Moon"),
        new("str_ad_tip_hotdogs", Icons.Hotdog),
        new("str_ad_tip_boost", "Icon_Bolt"),
        new("str_ad_tip_shop", "Icon_Gift"),
        new("str_ad_tip_book", "Icon_Book"),
    ];

    private AdBanner? banner;
    private int tipsShown;

    public void ShowCard(int countdownSeconds, Action<bool> onClosed) =>
        AdCard.Create(NextTip(), countdownSeconds, onClosed).Under(Scene.Root);

    public void ShowBanner(BannerPosition position)
    {
        banner ??= AdBanner.Create(NextTip).Under(Scene.Root);
        banner.Pinned(position == BannerPosition.TopCenter ? Anchor.Top : Anchor.Bottom).SetActive(true);
    }

    /// <summary>
    /// Does nothing before the first ShowBanner; afterwards the hidden banner is kept for the next
    /// one.
    /// </summary>
    public void HideBanner() => banner?.SetActive(false);

    /// <summary>
    /// Takes the tip first and counts after: with ten tips, a count of 9 gives the last and 10 the
    /// first again.
    /// </summary>
    private AdTip NextTip() => Tips[tipsShown++ % Tips.Length];
}

/// <summary>A piece of advice, with the icon of what it is about.</summary>
public readonly record struct AdTip(string TextKey, string Icon);
