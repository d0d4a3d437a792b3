namespace HardTimber.Engine;

/// <summary>A text broken into lines at the largest font size that fits a box.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    private const string NeverStartsLine = "、。，．・：；？！）」』】〕〉》ー〜…ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々ゝゞヽヾ!?,.:;)%";
    private const string NeverEndsLine = "（「『【〔〈《(";
    private const string JapaneseParticles = "をにはがのでとへもや";

    private const int LoneJapaneseWord = 3;
    private const int LoneWord = 6;

    private bool splitsWord;

    public List<(int Character, Glyph Glyph, Color? Color)> Letters { get; } = [];

    /// <summary>Ranges of <see cref="Letters"/>, with their widths in units.</summary>
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>A word or a phrase was wider than the box and had to be cut.</summary>
    public bool SplitsWord => splitsWord;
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
    /// A text whose last line holds one short word alone reads as broken; it takes the narrowest width that keeps its
    /// number of lines, so the words spread evenly over them.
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
        var (start, end, _) = Lines[^1];
        if (!Letters.Exists(letter => IsKorean(letter.Character) || IsJapanese(letter.Character)))
            return end - start <= LoneWord && !Letters[start..end].Exists(letter => letter.Character == ' ');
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
        return !Letters.Skip(start).Take(end - start).Any(letter => IsJapanese(letter.Character)) || shown <= LoneJapaneseWord;
    }

    private static bool IsKorean(int character) => character is >= 0xac00 and <= 0xd7a3 or >= 0x1100 and <= 0x11ff or >= 0x3130 and <= 0x318f;

    // Japanese runs on without spaces and breaks between its phrases; Korean breaks at spaces, like English.
    internal static bool IsJapanese(int character) => character is >= 0x3000 and <= 0x9fff or >= 0xff00 and <= 0xffef;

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
            if (i > start && CanBreakBefore(i))
                lastBreak = i;

            width += Letters[i].Glyph.Advance * FontSize;
            if (width <= maxWidth + 0.5f || character == ' ' || i == start)
                continue;
            splitsWord |= lastBreak == start;
            if (lastBreak > start)
                return lastBreak;
            // A phrase wider than the box is cut where it must, still keeping marks off the line's start.
            int cut = i;
            while (cut > start + 1 && NeverStartsLine.Contains((char)Letters[cut].Character))
                cut--;
            return cut;
        }
        return Letters.Count;
    }

    /// <summary>Whether a line may begin at the letter.</summary>
    private bool CanBreakBefore(int i)
    {
        int before = Letters[i - 1].Character, after = Letters[i].Character;
        if (after == ' ' || NeverStartsLine.Contains((char)after) || NeverEndsLine.Contains((char)before))
            return false;
        // "+4" stays with the word that it counts, and "-10" with its unit.
        if (before == ' ')
            return !(after == '+' && i + 1 < Letters.Count && char.IsAsciiDigit((char)Letters[i + 1].Character))
                && !(char.IsLetter((char)after) && EndsNumber(i - 1));
        if (!IsJapanese(before) && !IsJapanese(after))
            return false;
        // The middle dot parts the words of a long katakana name, so the name may break there and nowhere else.
        if (IsPause(before) || before == '・' || IsOpening(after))
            return true;
        var (was, next) = (Script(before), Script(after));
        // A phrase is a word in kanji, katakana or letters and the kana that follow it: okurigana, particles, endings.
        if (was == Kana.Hiragana && next != Kana.Hiragana)
            return !IsPrefix(i - 1) && !(IsKanji(after) && i >= 2 && IsKanji(Letters[i - 2].Character) && !JapaneseParticles.Contains((char)before));
        // Inside a run of kana, only after a particle that closes a katakana word ("ゲージが", "カードを"), or a kanji
        // word before an honorific ("刑務所はお金").
        return was == Kana.Hiragana && next == Kana.Hiragana && i >= 2 && JapaneseParticles.Contains((char)before)
            && (Script(Letters[i - 2].Character) == Kana.Katakana || IsKanji(Letters[i - 2].Character) && IsPrefix(i));
    }

    /// <summary>Whether the word before the space at <paramref name="space"/> is a figure, such as "-10", "+4" or "2.5".</summary>
    private bool EndsNumber(int space)
    {
        int start = space;
        while (start > 0 && Letters[start - 1].Character != ' ')
            start--;
        bool hasDigit = false;
        for (int k = start; k < space; k++)
        {
            int character = Letters[k].Character;
            hasDigit |= char.IsAsciiDigit((char)character);
            if (!char.IsAsciiDigit((char)character) && !(character is '.' or ',' || k == start && character is '+' or '-' or '−'))
                return false;
        }
        return hasDigit;
    }

    private enum Kana
    {
        Hiragana,
        Katakana,
        Other,
    }

    private static Kana Script(int character) => character switch
    {
        >= 0x3041 and <= 0x309f => Kana.Hiragana,
        >= 0x30a0 and <= 0x30ff or >= 0xff66 and <= 0xff9f or >= 0x31f0 and <= 0x31ff => Kana.Katakana,
        _ => Kana.Other,
    };

    // A lone kana between two kanji binds a compound, as in "乗り場", unless it is a particle, as in "看守を選ぶ".
    private static bool IsKanji(int character) => character is >= 0x4e00 and <= 0x9fff or >= 0x3400 and <= 0x4dbf or '々';

    // The honorific "お" or "ご" that begins a word, as in "お金" or "はお金": it stays with the word.
    private bool IsPrefix(int i) =>
        Letters[i].Character is 'お' or 'ご' && (i == 0 || Script(Letters[i - 1].Character) != Kana.Hiragana
            || IsPause(Letters[i - 1].Character) || JapaneseParticles.Contains((char)Letters[i - 1].Character));

    // Punctuation and closing marks end a phrase.
    private static bool IsPause(int character) => character is '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '…' or '!' or '?'
        || IsClosing(character);

    private static bool IsClosing(int character) => character is '」' or '』' or '】' or '〕' or '〉' or '》' or '）' or ')';

    private static bool IsOpening(int character) => NeverEndsLine.Contains((char)character);
}
