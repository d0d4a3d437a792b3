namespace HardTimber;

/// <summary>The pieces that the HUD's panels share.</summary>
internal static class HudKit
{
    /// <summary>The side of a round button in the side columns.</summary>
    public const float OfferSide = 62;

    /// <summary>A round button that floats over the floor, with a caption across its foot.</summary>
    public static Button Shortcut(string name, Image icon, IHasNode? caption, float side = 74) =>
        Kit.Box(Palette.Cream, side / 2, Kit.Outline).Named(name).Sized(side)
            .With(icon.Sized(side * 0.74f).At(0, side * 0.05f), caption?.Anchored(Anchor.Bottom, 0, 3))
            .Tappable();

    public static Label Caption(string? key = null, float width = 86) => Kit.Text(key, 19).Outlined().Within(width);

    public static Node Column(params IEnumerable<IHasNode?> offers) => Kit.Column(14, offers).Named("Offers");
}
