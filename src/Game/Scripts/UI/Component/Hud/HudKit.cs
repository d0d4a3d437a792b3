namespace HardTimber;

/// <summary>The pieces that the HUD's panels share.</summary>
internal static class HudKit
{
    /// <summary>The side of a round button in the side columns.</summary>
    public const float OfferSide = 62;

    /// <summary>Three offers end above the highest that the top room's rise button can be scrolled down to.</summary>
    private const int OffersPerColumn = 3;

    /// <summary>A round button that floats over the floor, with a caption across its foot.</summary>
    public static Button Shortcut(string name, Image icon, IHasNode? caption, float side = 74) =>
        Kit.Box(Palette.Cream, side / 2, Kit.Outline).Named(name).Sized(side)
            .With(icon.Sized(side * 0.74f).At(0, side * 0.05f), caption?.Anchored(Anchor.Bottom, 0, 3))
            .Tappable();

    public static Label Caption(string? key = null, float width = 86) => Kit.Text(key, 19).Outlined().Within(width);

    /// <summary>A side column. A long one continues in a second beside it, rather than down over the rooms' buttons.</summary>
    public static Node Column(params IEnumerable<IHasNode?> offers) =>
        new Node("Offers").With(offers)
            .Having(new GridLayout { Rows = OffersPerColumn, Spacing = 12, FitsWidth = true, FitsHeight = true });
}
