namespace HardTimber;

public sealed partial class ItemCard
{
    private readonly Label GachaCnt;
    private readonly Node DimObj;
    private readonly Node rebirthRoot;
    private readonly Label rebirthCnt;
    private Label? selectCntText;
    private Button? deselectBtn;

    private ItemCard(float width)
    {
        float unit = width / CardFace.Width;
        Face = CardFace.Create(width);
        Gauge = CardGauge.Create(width);
        GachaCnt = Kit.Text(null, 27 * unit).Outlined().Anchored(Anchor.Bottom, 0, 23 * unit);
        DimObj = Kit.Box(Palette.Ink.WithAlpha(0.55f), 14 * unit).Named("Dim").Stretched()
            .With(Kit.Icon(Icons.Lock, 30 * unit).Pinned(Anchor.TopRight, -7 * unit, -7 * unit));
        rebirthCnt = Kit.Text(null, MathF.Max(17, 15 * unit)).Outlined().At(0, -1);
        rebirthRoot = Kit.Icon("Icon_Star", 38 * unit).Named("Rebirth").Anchored(Anchor.TopRight, -20 * unit, -54 * unit)
            .With(rebirthCnt);
        Button = Face.With(rebirthRoot, Gauge, GachaCnt, DimObj).Tappable();
        Button.Clicked += onClickItem;
    }

    public CardFace Face { get; }
    public CardGauge Gauge { get; }

    /// <summary>The tile's own button; off while the card is not owned.</summary>
    public Button Button { get; }

    /// <summary>A tile in the proportions of <see cref="CardFace"/>. Its badges overhang it by about 9.</summary>
    public static ItemCard Create(float width = CardFace.Width)
    {
        var tile = new ItemCard(width);
        return tile.Face.Node.Add(tile);
    }

    /// <summary>Lets the dim overlay take the tap, so that a card not owned can be looked at too.</summary>
    public ItemCard TappableWhileDim()
    {
        DimObj.Tappable().Clicked += onClickItem;
        return this;
    }

    /// <summary>Adds the count of picked copies and the button that puts one back.</summary>
    public ItemCard Selectable()
    {
        selectCntText = Kit.Text(null, 28).Outlined().Within(48);
        deselectBtn = Kit.IconButton(Tone.Alert, "Icon_Minus", 56).Named("Deselect").Anchored(Anchor.TopRight, -20, -20);
        var badge = Kit.Box(Palette.Green, 28, Kit.Outline).Named("Picked").Sized(56).Anchored(Anchor.TopRight, -26, -98);
        return this.With(badge.With(selectCntText), deselectBtn);
    }
}
