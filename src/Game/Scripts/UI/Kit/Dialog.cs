namespace HardTimber;

/// <summary>The frame of most popups: a cream panel as high as its content, under a blue header with a close button.</summary>
public sealed class Dialog : Component
{
    private const float Width = 652;
    private const float HeaderHeight = 92;

    private Dialog() { }

    public required Image Panel { get; init; }
    public required Image Header { get; init; }
    public required Label Title { get; init; }
    public required KitButton Close { get; init; }

    /// <summary>The column below the header.</summary>
    public required LineLayout Content { get; init; }

    /// <summary>Without a title's key, code fills <see cref="Title"/>.</summary>
    public static Dialog Create(string? titleKey, params IEnumerable<IHasNode?> content)
    {
        var dialog = new Dialog
        {
            Panel = Kit.Box(Palette.Cream, radius: 28, outline: 4).Named("Panel").Stretched().Blocking(),
            Header = Kit.Picture("Panel_Header").Named("Header").Sized(Width, HeaderHeight).Tinted(Palette.DarkBlue),
            Title = Kit.Text(titleKey, 38).Named("Title").Outlined().Within(Width - 170),
            Close = Kit.CloseButton().Anchored(Anchor.TopRight, -30, -18).Floating(),
            Content = Kit.Column(20, content).Named("Content").Wide(Width).Padded(0, 28),
        };
        var gloss = Kit.Box(Color.White.WithAlpha(0.25f), radius: 4).Sized(Width - 52, 8).Pinned(Anchor.Top, 0, -12);
        var shadow = Kit.Box(Palette.Ink.WithAlpha(0.4f), radius: 28).Stretched(0, 10, 0, -10);
        return Kit.Column(0, shadow, dialog.Panel, dialog.Header.With(gloss, dialog.Title), dialog.Content, dialog.Close)
            .Named("Dialog").Node.Add(dialog);
    }
}
