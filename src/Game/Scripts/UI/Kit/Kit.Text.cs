namespace HardTimber;

public static partial class Kit
{
    /// <summary>One line in ink, as wide as its words. With a key it follows the language; without, code fills it.</summary>
    public static Label Text(string? key = null, float size = 24)
    {
        var label = Group(0, size * 1.3f).Named("Text").Add(
            new Label { FontSize = size, Color = Palette.Ink, Fit = LabelFit.Width, MaxWidth = ContentWidth });
        return key is null ? label : label.Having(new LocalizeString(key));
    }

    /// <summary>A wrapped passage, as high as its lines.</summary>
    public static Label Body(string? key = null, float width = ContentWidth - 20, float size = 24)
    {
        var label = Text(key, size).Sized(width, 0);
        label.Fit = LabelFit.Height;
        return label;
    }

    /// <summary>
    /// Draws labels that stand side by side at one size, the smallest that each one's own box allows, so a long
    /// caption does not shrink alone beside its neighbour's.
    /// </summary>
    public static OneTextSize OneSize(params Label[] labels) => labels[0].Node.Add(new OneTextSize(labels));

    public sealed class OneTextSize(Label[] labels) : Component
    {
        private readonly float[] designed = [.. labels.Select(label => label.FontSize)];
        private readonly string?[] measured = new string?[labels.Length];

        protected override void OnLateUpdate()
        {
            bool changed = false;
            for (int i = 0; i < labels.Length; i++)
                changed |= !ReferenceEquals(measured[i], labels[i].Text);
            if (!changed)
                return;
            for (int i = 0; i < labels.Length; i++)
                (measured[i], labels[i].FontSize) = (labels[i].Text, designed[i]);
            float size = labels.Min(label => label.FittedFontSize);
            foreach (var label in labels)
                label.FontSize = MathF.Min(label.FontSize, size);
        }
    }

    extension(Label label)
    {
        /// <summary>Words that need no translation, such as "x2".</summary>
        public Label Saying(string text)
        {
            label.Text = text;
            return label;
        }

        /// <summary>White with an ink outline, for a coloured ground.</summary>
        public Label Outlined()
        {
            label.Outline = label.FontSize * 0.12f;
            return label.Tinted(Color.White);
        }

        /// <summary>Shrinks the line rather than let it grow wider than this.</summary>
        public Label Within(float width)
        {
            label.MaxWidth = width;
            return label;
        }

        /// <summary>A box of its own, in which the text wraps if there is room for more lines, and shrinks to fit.</summary>
        public Label Boxed(float width, float height)
        {
            (label.Fit, label.Wraps) = (LabelFit.None, true);
            return label.Sized(width, height);
        }

        /// <summary>Where the text sits in a box, or its lines in a passage.</summary>
        public Label Aligned(Vector2 anchor)
        {
            label.Alignment = anchor;
            return label;
        }
    }
}
