namespace HardTimber.Engine;

/// <summary>Which side of a label's node follows its text.</summary>
public enum LabelFit
{
    None,

    /// <summary>One line, as wide as the text, up to <see cref="Label.MaxWidth"/>.</summary>
    Width,

    /// <summary>Wrapped at the node's width, as high as the lines.</summary>
    Height,
}

/// <summary>Rich text in a box. It shrinks to fit, and is laid out and rendered only when something changes.</summary>
public sealed partial class Label : Graphic, ILayoutClient
{
    private readonly TextLayout layout = new();
    private (string Text, Vector2 Box, float FontSize, bool Wraps) laidOut;

    /// <summary>Setting it also shows the whole text again.</summary>
    public string Text
    {
        get;
        set
        {
            (field, Revealed) = (value, 1);
            Refit();
        }
    } = "";

    public float FontSize
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refit();
        }
    } = 24;

    /// <summary>The smallest size it shrinks to before it overflows.</summary>
    public float MinFontSize { get; set; } = 15;

    /// <summary>The lighter of the two weights, for long passages.</summary>
    public bool IsLight { get; init; }

    public bool Wraps { get; set; }

    /// <summary>Where the text sits in its box, as one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Units of ink around the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Art.Ink;

    public LabelFit Fit { get; set; }
    public float MaxWidth { get; set; } = Screen.Width;

    /// <summary>The share of the letters that is shown, for typed text.</summary>
    public float Revealed { get; set; } = 1;

    /// <summary>The size the text is drawn at, once shrunk to fit its box.</summary>
    public float FittedFontSize => LayOut().FontSize;

    /// <summary>The text does not fit its box even at the smallest size.</summary>
    public bool Overflows => LayOut().Overflows;

    public bool LacksGlyph => LayOut().Letters.Exists(letter => letter.Glyph.Id == 0);

    bool ILayoutClient.IsQueued { get; set; }

    void ILayoutClient.Arrange()
    {
        var size = LayOut().Size;
        Node.Size = Fit == LabelFit.Width ? new(size.X, Node.Size.Y) : new(Node.Size.X, size.Y);
    }

    protected override void OnEnable() => Refit();

    private void Refit()
    {
        if (Fit != LabelFit.None && IsRunning)
            Layout.Queue(this);
    }

    private TextLayout LayOut()
    {
        var box = Fit switch
        {
            LabelFit.Width => new(MaxWidth, Node.Size.Y),
            LabelFit.Height => new(Node.Size.X, float.PositiveInfinity),
            _ => Node.Size,
        };
        var wanted = (Text, box, FontSize, Wraps || Fit == LabelFit.Height);
        if (wanted == laidOut)
            return layout;

        // A picture being rendered ahead reads the layout.
        TakeComing();
        if (Text != laidOut.Text)
            layout.SetText(Text ?? "", IsLight);
        laidOut = wanted;
        layout.Fit(box, FontSize, MinFontSize, laidOut.Wraps);
        DropPicture();
        return layout;
    }
}
