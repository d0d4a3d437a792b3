namespace HardTimber;

/// <summary>What lies over a card's face: its level, the bar of its copies and the mark that it can level up.</summary>
public sealed class CardGauge : Component
{
    /// <summary>The <see cref="HueShift"/> of a full bar.</summary>
    public const float originHueShift = 235;

    private CardGauge() { }

    public required Node LevelBadge { get; init; }
    public required Label CardLevel { get; init; }
    public required Slider CardExpSlider { get; init; }
    public required Label CardExp { get; init; }
    public required Label CardMaxExp { get; init; }
    public required Node EnableUpgradeObj { get; init; }

    /// <summary>Turns the bar from gold at 0 to green at <see cref="originHueShift"/>.</summary>
    public float HueShift
    {
        get;
        set => CardExpSlider.Fill.Color = Color.Lerp(Palette.Gold, Palette.Green, (field = value) / originHueShift);
    }

    /// <summary>A gauge that fills a full card of that width.</summary>
    public static CardGauge Create(float width)
    {
        float unit = width / CardFace.Width;
        float size = MathF.Max(17, 17 * unit);
        var level = Kit.Text(null, size).Tinted(Color.White);
        var gauge = new CardGauge
        {
            CardLevel = level,
            LevelBadge = Kit.Row(0, Kit.Text(null, size).Saying("Lv.").Tinted(Color.White), level).Padded(9 * unit, 3 * unit)
                .Backed(Palette.Ink, 9 * unit).Pinned(Anchor.TopLeft, -5 * unit, 6 * unit),
            CardExpSlider = Kit.Bar(120 * unit, 26 * unit, Palette.Gold).Pinned(Anchor.Bottom, 0, 9 * unit),
            CardExp = Kit.Text(null, size).Outlined(),
            CardMaxExp = Kit.Text(null, size).Outlined(),
            EnableUpgradeObj = Kit.Box(Color.White, 17 * unit, Kit.Outline).Named("CanLevelUp").Sized(34 * unit)
                .Anchored(Anchor.TopRight, -7 * unit, -7 * unit).With(Kit.Icon("Icon_Up", 22 * unit).Bobbing(1.5f * unit, 0.8f)),
        };
        gauge.CardExpSlider.With(Kit.Row(0, gauge.CardExp, gauge.CardMaxExp));
        return new Node("Gauge").Stretched().With(gauge.CardExpSlider, gauge.LevelBadge, gauge.EnableUpgradeObj).Add(gauge);
    }

    /// <param name="setAside">Spare copies that are picked for an exchange.</param>
    public void Show(CardProgress progress, int setAside = 0)
    {
        ShowFigures(progress, setAside);
        CardExpSlider.Value = progress.IsFull || progress.IsAtTop ? 1 : (float)(progress.Spare - setAside) / progress.Step;
        EnableUpgradeObj.SetActive(progress.IsFull);
        HueShift = progress.IsFull ? originHueShift : 0;
    }

    public void ShowFigures(CardProgress progress, int setAside = 0)
    {
        CardLevel.Text = $"{progress.Level}";
        CardExp.Text = $"{progress.Spare - setAside}";
        CardMaxExp.Text = progress.IsAtTop ? "/MAX" : $"/{progress.Step}";
    }

    public void ShowLevelAndBar(bool isShown)
    {
        LevelBadge.SetActive(isShown);
        CardExpSlider.SetActive(isShown);
    }
}
