namespace HardTimber;

/// <summary>An officer's card: a portrait in a window, in the colours of its grade, with a caption and room for a bar.</summary>
public sealed class CardFace : Component
{
    public const float Width = 138;
    public const float Height = 196;

    private const string FallbackPortrait = "Card_Manager_01_Normal";

    private CardFace() { }

    public required Image CardBG { get; init; }

    /// <summary>The rim around the window.</summary>
    public required Image CardFrame { get; init; }

    /// <summary>The window behind the portrait.</summary>
    public required Image CardCharBG { get; init; }

    public required Image CardImg { get; init; }
    public required Image TypeImg { get; init; }
    public required Label CardName { get; init; }

    /// <summary>A card of any width. A short one ends below its caption, where a full one has room for a bar.</summary>
    public static CardFace Create(float width = Width, bool isShort = false)
    {
        float unit = width / Width;
        var card = new CardFace
        {
            CardBG = Kit.Box(Palette.Grey, 14 * unit, Kit.Outline).Named("Card").Sized(width, (isShort ? 166 : Height) * unit),
            CardFrame = Kit.Box(Palette.Grey, 11 * unit).Sized(128 * unit, 122 * unit).Pinned(Anchor.Top, 0, -5 * unit),
            CardCharBG = Kit.Box(Color.White, 9 * unit).Stretched(2.5f * unit),
            CardImg = Kit.Icon().Named("Portrait").Sized(104 * unit, 117 * unit).Pinned(Anchor.Bottom),
            TypeImg = Kit.Icon(null, 34 * MathF.Sqrt(unit)).Named("Type").Pinned(Anchor.BottomLeft, 1, 1),
            CardName = Kit.Text(null, MathF.Max(17, 19 * unit)).Outlined().Within(width - 14)
                .Anchored(Anchor.Top, 0, -143 * unit),
        };
        card.CardName.MinFontSize = 12;
        var halo = Kit.Box(Color.White.WithAlpha(0.25f), 50 * unit).Sized(100 * unit).At(0, -6 * unit);
        card.CardFrame.With(card.CardCharBG.With(halo, card.CardImg, card.TypeImg));
        return card.CardBG.With(card.CardFrame, card.CardName).Node.Add(card);
    }

    public void Show(int cardIdx)
    {
        var card = Tables.GetTable<Card>().GetData(cardIdx);
        CardImg.Sprite = Config.Instance.GetCardIcon(card.img) ?? Config.Instance.GetCardIcon(FallbackPortrait);
        TypeImg.Sprite = CardLook.TypeIcon(card.type);
        CardName.Text = Tables.Text(card.name);
        SetGrade(card.grade);
    }

    public void SetGrade(int grade)
    {
        CardBG.Color = CardLook.GroundColor(grade);
        CardFrame.Color = CardLook.FrameColor(grade);
        CardCharBG.Color = CardLook.WindowColor(grade);
    }
}
