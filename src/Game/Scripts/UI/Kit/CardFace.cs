namespace HardTimber;

/// <summary>An officer's card: a portrait in a window, in the colours of its grade, with a caption and room for a bar.</summary>
public sealed class CardFace : Component
{
    public const float Width = 138;
    public const float Height = 196;

    private CardFace() { }

    public required Image Frame { get; init; }
    public required Image Window { get; init; }
    public required Image Portrait { get; init; }
    public required Label Caption { get; init; }

    /// <summary>A card of any width. A short one ends below its caption, where a full one has room for a bar.</summary>
    public static CardFace Create(float width = Width, bool isShort = false)
    {
        float unit = width / Width;
        var card = new CardFace
        {
            Frame = Kit.Box(Palette.Grey, 14 * unit, Kit.Outline).Named("Card").Sized(width, (isShort ? 166 : Height) * unit),
            Window = Kit.Box(Color.White, 9 * unit).Sized(124 * unit, 118 * unit).Pinned(Anchor.Top, 0, -7 * unit),
            Portrait = Kit.Icon().Named("Portrait").Sized(106 * unit, 119 * unit).Pinned(Anchor.Bottom),
            Caption = Kit.Text(null, MathF.Max(17, 19 * unit)).Outlined().Within(width - 14).Anchored(Anchor.Top, 0, -143 * unit),
        };
        card.Caption.MinFontSize = 12;
        var halo = Kit.Box(Color.White.WithAlpha(0.25f), 50 * unit).Sized(100 * unit).At(0, -6 * unit);
        return card.Frame.With(card.Window.With(halo, card.Portrait), card.Caption).Node.Add(card);
    }

    public void Show(int cardIdx)
    {
        var card = Tables.GetTable<Card>().GetData(cardIdx);
        Portrait.Sprite = Config.Instance.GetCardIcon(card.img);
        Caption.Text = Tables.Text(card.name);
        SetGrade(card.grade);
    }

    public void SetGrade(int grade)
    {
        string name = Config.CARD_GRADE_STR[grade];
        Frame.Color = Config.Instance.GetColor($"Card_{name}_Bg");
        Window.Color = Config.Instance.GetColor($"Card_Character_{name}_Bg");
    }
}
