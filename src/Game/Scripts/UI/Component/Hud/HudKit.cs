namespace HardTimber;

/// <summary>The pieces that the HUD's panels share.</summary>
internal static class HudKit
{
    /// <summary>The side of a round button in the side columns.</summary>
    public const float OfferSide = 62;

    /// <summary>
    /// How tall the ground is that the side buttons stand on, under the quest panel and over the menu: a button over
    /// the floor would stand on an officer, a panel or a piece of the yard at one rest or another of the scroll.
    /// </summary>
    public const float ShelfHeight = 100;

    /// <summary>The buttons on the shelves draw over the flying sack, which crosses the shelves behind them.</summary>
    public const int ShelfButtonOrder = FlyAds.Order + 1;

    /// <summary>A round button that floats over the floor, with a caption across its foot.</summary>
    public static Button Shortcut(string name, Image icon, IHasNode? caption, float side = 74) =>
        Kit.Box(Palette.Cream, side / 2, Kit.Outline).Named(name).Sized(side)
            .With(icon.Sized(side * 0.74f).At(0, side * 0.05f), caption?.Anchored(Anchor.Bottom, 0, 3))
            .Tappable();

    public static Label Caption(string? key = null, float width = 86) => Kit.Text(key, 19).Outlined().Within(width);

    public static Node Column(params IEnumerable<IHasNode?> offers) =>
        Kit.Row(14, offers).Named("Offers").Sorted(SortLayer.Page, ShelfButtonOrder);

    /// <summary>The HUD's own ground, which the floor never shows through.</summary>
    public static Image Shelf() => Kit.Fill(Palette.Ink).Named("Ground").Blocking()
        .With(Kit.Fill(Palette.Navy).Stretched(0, 0, 0, Kit.Outline));
}
