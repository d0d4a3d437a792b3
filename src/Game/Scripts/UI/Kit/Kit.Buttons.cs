namespace HardTimber;

public static partial class Kit
{
    /// <summary>The face of a button sits this far above its middle, over the dark lip.</summary>
    private const float Lip = 3;

    /// <summary>A button with a caption. Without a key, code fills <see cref="KitButton.Caption"/>.</summary>
    public static KitButton Button(Tone tone, string? key, float width = 280, float height = 84) =>
        MakeButton(tone, Text(key, MathF.Min(28, height * 0.4f)), PriceTag(null).Hidden(), width, height);

    /// <summary>Stands in for a button whose page has no address here: grey, and saying so.</summary>
    public static KitButton UnavailableButton(float width, float height)
    {
        var button = Button(Tone.Muted, "str_link_unavailable", width, height).Named("Unavailable");
        // Two short lines rather than one squeezed below the smallest type; their size follows the button's height.
        button.Caption.Sized(width - 20, 0).FontSize = Math.Clamp(height * 0.26f, 19, 24);
        button.Caption.Fit = LabelFit.Height;
        button.Interactable = false;
        return button;
    }

    /// <summary>A button with a caption over a price.</summary>
    public static KitButton PriceButton(Tone tone, string? key, string? icon, float width = 280, float height = 104) =>
        MakeButton(tone, Text(key, MathF.Min(26, height * 0.26f)), PriceTag(icon, MathF.Min(29, height * 0.29f)), width, height);

    /// <summary>A button with only an icon and an amount, side by side.</summary>
    public static KitButton AmountButton(Tone tone, string? icon, float width = 200, float height = 68) =>
        MakeButton(tone, Text().Hidden(), PriceTag(icon, MathF.Min(29, height * 0.4f)), width, height);

    public static KitButton IconButton(Tone tone, string icon, float side = 64) =>
        BlankButton(tone, side, side).With(Icon(icon, side * 0.66f).At(0, Lip));

    /// <summary>A button with nothing on it yet.</summary>
    public static KitButton BlankButton(Tone tone, float width, float height) =>
        MakeButton(tone, Text().Hidden(), PriceTag(null).Hidden(), width, height);

    public static KitButton CloseButton() => IconButton(Tone.Alert, "Icon_Close", 72).Named("Close");

    /// <summary>Makes any node a button that squashes and clicks.</summary>
    public static Button Tappable(this IHasNode item, string? sound = "btn") => Clicking(item.Node.Add(new Button()), sound);

    /// <summary>A white, outlined amount after its icon. Without an icon's name, code fills it.</summary>
    public static PriceTag PriceTag(string? icon, float size = 26)
    {
        var tag = new PriceTag(Icon(icon, size * 1.5f), Text(null, size).Outlined());
        return Row(6, tag.Icon, tag.Amount).Named("Price").Node.Add(tag);
    }

    /// <summary>What the player holds of something, on a dark pill.</summary>
    public static Image Wallet(PriceTag amount, float width = 180) => Box(Palette.Night, 26).Sized(width, 52).With(amount);

    /// <summary>A row of tabs, one of which is on; the first to begin with. They are named Tab0, Tab1 and so on.</summary>
    public static LineLayout Tabs(out Toggle[] tabs, float width, params string[] keys)
    {
        const float gap = 8;
        var group = new ToggleGroup();
        float each = (width - gap * (keys.Length - 1)) / keys.Length;
        tabs = [.. keys.Select((key, i) => Tab(group, each, 64, Text(key).Outlined().Within(each - 24)).Named($"Tab{i}"))];
        tabs[0].SetSilently(true);
        return Row(gap, tabs);
    }

    /// <summary>One tab with any content: gold while it is on.</summary>
    public static Toggle Tab(ToggleGroup group, float width, float height, params IEnumerable<IHasNode?> content)
    {
        var face = Group(width, height).Add(new Image { Sprite = KitButton.SpriteOf(Tone.Menu) });
        var tab = face.With(Column(0, content).At(0, Lip)).Node.Add(new Toggle { Group = group });
        tab.Shown += on => face.Sprite = KitButton.SpriteOf(on ? Tone.Boost : Tone.Menu);
        return Clicking(tab, "btn");
    }

    private static KitButton MakeButton(Tone tone, Label caption, PriceTag price, float width, float height)
    {
        var face = Group(width, height).Named("Button").Add(new Image());
        price.Amount.Within(width - 30 - price.Icon.Node.Size.X);
        face.With(Column(-3, caption.Outlined().Within(width - 28), price).At(0, Lip));
        return Clicking(face.Node.Add(new KitButton { Face = face, Caption = caption, Price = price, Tone = tone }), "btn");
    }

    private static T Clicking<T>(T control, string? sound) where T : Control =>
        sound is null ? control : control.Having(new PlaySoundButtonClick(sound));
}
