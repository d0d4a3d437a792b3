namespace HardTimber.Engine;

/// <summary>A text broken into lines at the largest font size that fits a box.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    private const string NeverStartsLine = "、。，．・：；？！）」』】〕ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々!?,.:;)%";
    private const string NeverEndsLine = "（「『【〔(";
    private const string JapaneseParticles = "をにはがのでとへもや";

    private const int LoneJapaneseWord = 3;

    private bool splitsWord;

    public List<(int Character, Glyph Glyph, Color? Color)> Letters { get; } = [];

    /// <summary>Ranges of <see cref="Letters"/>, with their widths in units.</summary>
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public bool Overflows { get; private set; }

    public void SetText(string text, bool light)
    {
        Letters.Clear();
        foreach (var (rune, color) in RichText.Read(text))
            Letters.Add((rune.Value, Fonts.GlyphOf(rune.Value == '\n' ? ' ' : rune.Value, light), color));
    }

    public void Fit(Vector2 box, float largest, float smallest, bool wraps)
    {
        for (FontSize = largest; ; FontSize--)
        {
            BreakLines(wraps ? box.X : float.PositiveInfinity);
            // The gap above the first line and below the last may hang over the box.
            Overflows = Size.X > box.X + 0.5f || Size.Y - FontSize * (LineHeight - 1) > box.Y + 0.5f;
            if (!(Overflows || splitsWord) || FontSize - 1 < smallest)
                break;
        }
        if (wraps && !Overflows && !splitsWord)
            Rehome(box.X);
    }

    /// <summary>
    /// A Korean or Japanese text whose last line holds one word alone reads as broken; it takes the narrowest width
    /// that keeps its number of lines, so the words spread evenly over them.
    /// </summary>
    private void Rehome(float maxWidth)
    {
        int count = Lines.Count;
        if (count < 2 || !EndsInLoneWord())
            return;

        float narrowest = maxWidth;
        for (float low = 0, high = maxWidth; high - low > 0.5f;)
        {
            float width = (low + high) / 2;
            BreakLines(width);
            if (Lines.Count == count && !splitsWord)
                (narrowest, high) = (width, width);
            else
                low = width;
        }
        BreakLines(narrowest);
    }

    private bool EndsInLoneWord()
    {
        if (!Letters.Exists(letter => IsKorean(letter.Character) || BreaksAnywhere(letter.Character)))
            return false;
        var (start, end, _) = Lines[^1];
        int shown = 0;
        for (int i = start; i < end; i++)
        {
            int character = Letters[i].Character;
            if (character == ' ')
                return false;
            if (!NeverStartsLine.Contains((char)character))
                shown++;
        }
        // A Japanese word is seldom longer than this; a longer tail already reads as a phrase.
        return !Letters.Skip(start).Take(end - start).Any(letter => BreaksAnywhere(letter.Character)) || shown <= LoneJapaneseWord;
    }

    private static bool IsKorean(int character) => character is >= 0xac00 and <= 0xd7a3 or >= 0x1100 and <= 0x11ff or >= 0x3130 and <= 0x318f;

    // Japanese may break between any two characters; Korean breaks at spaces, like English.
    private static bool BreaksAnywhere(int character) => character is >= 0x3000 and <= 0x9fff or >= 0xff00 and <= 0xffef;

    private void BreakLines(float maxWidth)
    {
        Lines.Clear();
        splitsWord = false;
        float widest = 0;
        for (int start = 0; start < Letters.Count;)
        {
            int end = FindLineEnd(start, maxWidth);
            int shownEnd = end;
            while (shownEnd > start && Letters[shownEnd - 1].Character is ' ' or '\n')
                shownEnd--;

            float width = 0;
            for (int i = start; i < shownEnd; i++)
                width += Letters[i].Glyph.Advance * FontSize;
            Lines.Add((start, shownEnd, width));
            widest = MathF.Max(widest, width);
            start = end;
        }
        Size = new(widest, Lines.Count * FontSize * LineHeight);
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < Letters.Count; i++)
        {
            int character = Letters[i].Character;
            if (character == '\n')
                return i + 1;
            if (i > start && CanBreakBetween(Letters[i - 1].Character, character))
                lastBreak = i;

            width += Letters[i].Glyph.Advance * FontSize;
            if (width <= maxWidth + 0.5f || character == ' ' || i == start)
                continue;
            splitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return Letters.Count;
    }

    private static bool CanBreakBetween(int before, int after) =>
        after != ' ' && (before == ' ' || BreaksAnywhere(before) || BreaksAnywhere(after))
        && !NeverStartsLine.Contains((char)after) && !NeverEndsLine.Contains((char)before)
        && !(JapaneseParticles.Contains((char)after) && !IsHiragana(before));

    // A Japanese particle stays with the word before it, as in "乗り場を".
    private static bool IsHiragana(int character) => character is >= 0x3040 and <= 0x309f;
}
