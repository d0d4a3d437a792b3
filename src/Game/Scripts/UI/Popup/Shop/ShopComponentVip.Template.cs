namespace HardTimber;

public sealed partial class ShopComponentVip
{
    // The PC edition pays gems where a phone shows an ad.
    private static (string Icon, string Key)[] PerkLines =>
        [(GameRoot.isPC ? Icons.Gem : Icons.Ad, "str_vip_perk_ads"), (Icons.Check, "str_vip_perk_rewards"), ("Icon_Star", "str_vip_perk_chest")];

    private ShopComponentVip() { }

    public required KitButton PurchaseBtn { get; init; }
    public required Label Price { get; init; }
    public required Node PromotionObj { get; init; }
    public required Label PromotionGem { get; init; }

    /// <summary>What VIP brings, one line each.</summary>
    // A long perk takes a second line at the size of the others, rather than shrinking alone.
    public static Node Perks(float width) => Kit.Column(10, PerkLines.Select(line => Kit.Row(12,
        Kit.OnDisc(Kit.Icon(line.Icon, 30), 44), Kit.Body(line.Key, width - 60, 22).Aligned(Anchor.Left)))).Toward(Anchor.Left);

    /// <summary>The VIP card that fills the shop's VIP tab.</summary>
    public static ShopComponentVip Create(float width, float height)
    {
        var button = Kit.Button(Tone.Confirm, null, 320, 92).Named("TakeVip");
        var gems = Kit.Text(null, 30).Outlined();
        var promotion = Kit.Row(6, Kit.Icon(Icons.Gem, 40), gems).Padded(16, 6).Backed(Palette.Red, 20, Kit.Outline)
            .Named("Promotion").Anchored(Anchor.TopRight, -20, -30).Rotated(-10).Pulsing(0.08f, 0.8f);
        var item = new ShopComponentVip
        {
            PurchaseBtn = button,
            Price = button.Caption,
            PromotionObj = promotion,
            PromotionGem = gems,
        };

        var badge = Kit.Group(260, 260).With(Kit.Rays(360), Kit.Icon(Icons.Vip, 190).Bobbing(6, 2), promotion);
        var card = Kit.Column(22,
                Kit.Text("str_vip_title", 40).Outlined(),
                badge,
                Kit.Column(14, Perks(width - 120)).Padded(24, 18).Backed(Palette.Cream, 20, Kit.Outline),
                button)
            .Padded(20, 28);
        return Kit.Box(Palette.Purple, 26, Kit.Outline).Named("Vip").Sized(width, height)
            .With(Kit.Sparkles(width, height), card).Node.Add(item);
    }
}
