namespace HardTimber;

/// <summary>Pieces of the floor's art, put together as illustrations for the title, the stories and the curtain.</summary>
public static class Scenery
{
    private const int PrisonerLooks = 3;

    /// <summary>One length of road, which climbs one for every two across.</summary>
    public static readonly Vector2 RoadLength = new(1200, 600);

    /// <summary>A stage's sky, skyline and ground, as wide as the screen, meeting at the given height.</summary>
    public static Node Landscape(int background, float horizon, float skyHeight = 700, bool hasSun = true)
    {
        var sky = Part("Sky").Sized(Screen.Width, skyHeight);
        sky.Mode = ImageMode.Stretch;
        return Kit.Group().At(0, horizon).With(
            sky,
            hasSun ? Part("Star").At(0, 230) : null,
            Part("Main"),
            Part("Color2").Sized(Screen.Width, Screen.Height).Pivoted(Anchor.Top));

        Image Part(string name) => Kit.Picture($"Background_{background}_{name}").Pivoted(Anchor.Bottom);
    }

    public static Image Cloud(float x, float y, float scale = 1) =>
        Kit.Picture("Background_1_Cloud").At(x, y).Scaled(scale).Bobbing(5, 5 * scale);

    /// <summary>Stands a picture or a figure on a point. A negative size turns it to face the other way.</summary>
    public static T Standing<T>(this T item, float x, float y, float size = 1) where T : IHasNode =>
        item.Pivoted(Anchor.Bottom).At(x, y).Scaled(size, MathF.Abs(size));

    public static Image Prop(string sprite, float x, float y, float size = 1) => Kit.Picture(sprite).Standing(x, y, size);

    /// <summary>A prisoner holding a picture overhead.</summary>
    public static RigPlayer Carrier(int look, string goods, string clip = "Walk") =>
        Kit.Rig($"Prisoner{look % PrisonerLooks + 1}", clip).With(Kit.Picture(goods).Pinned(Anchor.Bottom, 0, 72));

    /// <summary>Carriers who cross the screen from left to right without end.</summary>
    public static Node Parade(float y, float size, params string[] goods)
    {
        const float speed = 70;
        float gap = 84 * size;
        var line = Kit.Group().At(0, y).With(goods.Select((piece, i) => Carrier(i, piece).Standing(0, 0, size)));
        return line.Looping(goods.Length * gap / speed, t =>
        {
            for (int i = 0; i < goods.Length; i++)
                line.Children[i].Position = new(((i + t * goods.Length) % goods.Length - goods.Length / 2f) * gap, 0);
        });
    }

    /// <summary>A trade's room with all its props, its places at work and its officers.</summary>
    public static Image Workroom(string trade, params string[] officers)
    {
        float[] places = [-210, -122, -34, 54];
        string[] layers = [$"Slot_{trade}_Back", $"Slot_{trade}"];
        return Kit.Picture($"Room_{trade}")
            .With(Enumerable.Range(1, 5).Select(prop => Kit.Picture($"Room_{trade}_Prop{prop}")))
            .With(layers.SelectMany(rig => places.Select(x => Kit.Rig(rig, "Run").Standing(x, -112))))
            .With(officers.Select((rig, i) => Kit.Rig(rig, "Idle_1").Standing(166 + 72 * i, -102, -1)));
    }
}
