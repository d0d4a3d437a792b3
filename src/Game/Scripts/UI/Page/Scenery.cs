namespace HardTimber;

/// <summary>Pieces of the floor's art, put together as illustrations for the title and the stories.</summary>
public static class Scenery
{
    /// <summary>A stage's sky, skyline and ground, as wide as the screen, meeting at the given height.</summary>
    public static Node Landscape(int background, float horizon)
    {
        return Kit.Group().At(0, horizon).With(
            Swatch("Color1").Pivoted(Anchor.Bottom),
            Part("Sky").Pivoted(Anchor.Bottom).At(0, 60),
            Part("Star").Pivoted(Anchor.Bottom).At(0, 230),
            Part("Main").Pivoted(Anchor.Bottom),
            Swatch("Color2").Pivoted(Anchor.Top));

        Image Part(string name) => Kit.Picture($"Background_{background}_{name}");
        Image Swatch(string name) => Part(name).Sized(Screen.Width, Screen.Height);
    }
}
