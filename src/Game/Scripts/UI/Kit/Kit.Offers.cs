namespace HardTimber;

public static partial class Kit
{
    /// <summary>A button that is paid with an ad. The PC edition has no ads, so there it shows its price in gems.</summary>
    public static KitButton AdButton(string? key, float width = 280, float height = 104)
    {
        if (!GameRoot.isPC)
            return NotedButton(Tone.Boost, key, Icons.Ad, "str_offer_by_ad", width, height).Named("Ad");

        var button = PriceButton(Tone.Boost, key, Icons.Gem, width, height).Named("Ad");
        button.Price.Set(TolvAdsProp.PcGemPrice);
        return button;
    }

    public static KitButton VipButton(string? key, float width = 280, float height = 104) =>
        NotedButton(Tone.Special, key, Icons.Vip, "str_offer_by_vip", width, height).Named("Vip");

    /// <summary>The advertisement of VIP, across a dialog.</summary>
    public static Button VipBanner() => BlankButton(Tone.Special, ContentWidth, 84).Named("VipBanner").With(
        Icon(Icons.Vip, 62).Pinned(Anchor.Left, 18, Lip).Pulsing(),
        Text("str_offer_vip_banner", 23).Outlined().Within(ContentWidth - 170).At(14, Lip),
        Icon(Icons.Next, 34).Pinned(Anchor.Right, -20, Lip));

    /// <summary>The tag for the top of a button after which an ad plays.</summary>
    public static Node AdNotice() => Row(4, Icon(Icons.Ad, 30), Text("str_reward_ad_follows", 19).Outlined())
        .Padded(12, 4).Backed(Palette.Navy, 16, Outline).Anchored(Anchor.Top, 0, 4);

    // A word in place of the price.
    private static KitButton NotedButton(Tone tone, string? key, string icon, string noteKey, float width, float height)
    {
        var button = PriceButton(tone, key, icon, width, height);
        button.Price.Amount.Having(new LocalizeString(noteKey)).FontSize = MathF.Max(19, height * 0.21f);
        return button;
    }
}
