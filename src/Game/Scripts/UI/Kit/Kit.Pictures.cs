namespace HardTimber;

public static partial class Kit
{
    /// <summary>The width of the ink outline around things.</summary>
    public const float Outline = 3;

    /// <summary>A sprite at its native size.</summary>
    public static Image Picture(string sprite)
    {
        var image = new Node(sprite).Add(new Image { Sprite = Art.Sprite(sprite) });
        image.SetNativeSize();
        return image;
    }

    /// <summary>A sprite fitted into a square. Without a name, code fills it.</summary>
    public static Image Icon(string? sprite = null, float side = 48) =>
        (sprite is null ? new Node("Icon").Add(new Image()) : Picture(sprite)).Sized(side);

    /// <summary>An icon on a cream disc.</summary>
    public static Image OnDisc(Image icon, float side) => Box(Palette.Cream, side / 2).Sized(side).With(icon);

    /// <summary>A box with round corners; its colour can be changed later. It has no size until it is given one.</summary>
    public static Image Box(Color color, float radius = 16, float outline = 0) =>
        new Node("Box").Add(new Image { Sprite = Sprite.RoundedBox(radius, outline), Color = color });

    /// <summary>A flat colour that fills its parent.</summary>
    public static Image Fill(Color color) => new Node("Fill").Add(new Image { Sprite = Sprite.Solid, Color = color }).Stretched();

    /// <summary>The veil behind a popup, which keeps the pointer from what lies under it.</summary>
    public static Image Dim(float opacity = 0.72f) => Fill(Palette.Ink.WithAlpha(opacity)).Named("Dim").Blocking();

    /// <summary>A rig at its native size, looping a clip if one is named.</summary>
    public static RigPlayer Rig(string name, string? clip = null)
    {
        var player = new Node(name).Add(new RigPlayer { Rig = Art.Rig(name) });
        player.Node.Size = player.Rig?.Size ?? default;
        return clip is null ? player : player.Play(clip);
    }

    public static Image RedDot() => Picture("RedDot").Anchored(Anchor.TopRight, -8, -6).Floating();

    /// <summary>A bar on a dark track. Put a <see cref="BarText"/> on it for figures.</summary>
    public static Slider Bar(float width, float height, Color color)
    {
        var fill = Box(color, height / 2 - Outline).Named("Fill");
        return Box(Palette.Track, height / 2, Outline).Named("Bar").Sized(width, height)
            .With(new Node().Stretched(Outline).With(fill))
            .Node.Add(new Slider(fill));
    }

    public static Label BarText(float size = 18) => Text(null, size).Outlined().Boxed(0, 0).Stretched(6, 0, 6, 0);

    /// <summary>A title on a red ribbon, for the big moments that have no dialog around them.</summary>
    public static Image Ribbon(Label title, float width = 520) =>
        Picture("Ribbon").Sized(width, 90).With(title.Outlined().Within(width - 140).At(0, 8));

    /// <summary>A speech bubble around its content, with the tail below.</summary>
    public static LineLayout Bubble(params IEnumerable<IHasNode?> content) =>
        Column(6, content).Padded(24, 18).Having(new Image { Sprite = Art.Sprite("Bubble") })
            .With(Picture("Bubble_Tail").Anchored(Anchor.Bottom, 0, 6).Pivoted(Anchor.Top).Floating());

    /// <summary>Points a bubble's tail down from its foot, or up from its top for a bubble below what it speaks of.</summary>
    public static void PointTail(LineLayout bubble, bool up)
    {
        var tail = bubble.Node.Children.First(child => child.Name == "Bubble_Tail");
        tail.Anchored(up ? Anchor.Top : Anchor.Bottom, 0, up ? -6 : 6).Scale = new(1, up ? -1 : 1);
    }

    /// <summary>Paints a box behind a row, column or group.</summary>
    public static T Backed<T>(this T item, Color color, float radius = 16, float outline = 0) where T : IHasNode =>
        item.Having(new Image { Sprite = Sprite.RoundedBox(radius, outline), Color = color });

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
