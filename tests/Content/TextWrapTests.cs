/*
 * Checks where TextLayout breaks lines, by rule over the game's Japanese texts and by example for
 * chosen ones. The constructor loads the real tables, which JapaneseTexts reads to produce each
 * text with its blanks filled. Both tests set the text, fit it to a width and then read the broken
 * lines back through Lines, so Fit must come before Lines.
 */
namespace HardTimber.Tests;

/// <summary>Every Japanese text of the game, laid out at every width that a label gives it, breaks between phrases.</summary>
public sealed partial class TextWrapTests : FrameworkTest
{
    public TextWrapTests() => TestTables.Real();

    /// <summary>
    /// Closing marks, small kana and the long-vowel sign, which belong to the character before
    /// them.
    /// </summary>
    private const string NeverStartsLine = "、。，．・：；？！）」』】〕〉》ー〜…ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々";

    [Fact]
    public void Every_japanese_text_breaks_between_phrases_at_any_width()
    {
        var faults = new List<string>();
        foreach (string text in JapaneseTexts())
        {
            var layout = new TextLayout();
            layout.SetText(text, false);
            // The text is set once and fitted again at 51 widths, so a fault here may also come
            // from state that an earlier Fit left behind.
            for (float width = 60; width <= 560; width += 10)
            {
                layout.Fit(new(width, float.PositiveInfinity), 20, 20, true);
                var lines = Lines(layout);
                for (int i = 1; i < lines.Count; i++)
                {
                    // Each break is judged by the two characters around it. A break between two
                    // katakana is a fault unless the layout reports that it had to split a word.
                    var (before, after) = (lines[i - 1], lines[i]);
                    // Only a phrase wider than the label is cut inside, and even then no mark begins a line.
                    if (NeverStartsLine.Contains(after[0]) || "「『（".Contains(before[^1])
                        || !layout.SplitsWord && IsKatakana(before[^1]) && IsKatakana(after[0]))
                        faults.Add($"{string.Join(" / ", lines)} (at {width})");
                }
            }
        }
        // The same breaks can recur at a width and are listed once, and the report stops at 20.
        Assert.Empty(faults.Distinct().Take(20));
    }

    [Theory]
    [InlineData("おばけバスを自動化", 150, "おばけバスを / 自動化")]
    [InlineData("バス乗り場を自動化", 150, "バス乗り場を / 自動化")]
    [InlineData("キャンプ入口に1人配置", 150, "キャンプ入口に / 1人配置")]
    [InlineData("ゲージがいっぱいになったら、クリックして報酬を受け取って。", 300, "ゲージがいっぱいになったら、/ クリックして報酬を受け取って。")]
    [InlineData("Workbenches +4", 150, "Workbenches +4")]
    [InlineData("イベント・ホットドッグ", 150, "イベント・ / ホットドッグ")]
    [InlineData("うちの刑務所はお金もやることもないの。", 260, "うちの刑務所は / お金もやることもないの。")]
    [InlineData("Wait for the free chest -10 min", 300, "Wait for the free chest / -10 min")]
    [InlineData("This is the heart roulette. Tap it!", 320, "This is the heart / roulette. Tap it!")]
    [InlineData("Here comes our first prisoner! Watch him carry his log to the bus.", 340,
        "Here comes our first / prisoner! Watch him / carry his log to the bus.")]
    [InlineData("Click Apply to finish seating them!", 320, "Click Apply to finish / seating them!")]
    public void A_line_breaks_where_a_reader_pauses_and_the_lines_even_out(string text, float width, string expected)
    {
        var layout = new TextLayout();
        layout.SetText(text, false);
        layout.Fit(new(width, float.PositiveInfinity), 20, 15, true);
        Assert.Equal(expected, string.Join(" / ", Lines(layout)).Replace("、 / ", "、/ "));
    }

    /// <summary>
    /// A letter holds a code point, which may become two chars, so the slice is taken over letters
    /// before they are turned into a string.
    /// </summary>
    private static List<string> Lines(TextLayout layout) =>
        layout.Lines.Select(line => string.Concat(layout.Letters[line.Start..line.End].Select(letter => char.ConvertFromUtf32(letter.Character)))).ToList();

    // Less the middle dot, which parts the words of a name.
    private static bool IsKatakana(char character) => character is >= '\u30a1' and <= '\u30ff' and not '・';

    /// <summary>The texts as the game shows them: a quest's object named by every room, and numbers for the other blanks.</summary>
    private static IEnumerable<string> JapaneseTexts()
    {
        var rooms = Tables.GetTable<RoomInfo>().DataList.Select(row => row.name).Where(name => name.Length > 0).Distinct()
            .Select(name => Tables.GetTable<Localize>().GetData(name).ja).ToList();
        var texts = Tables.GetTable<Localize>().DataList.Select(row => row.ja).Concat(Tables.GetTable<LocalizePC>().DataList.Select(row => row.ja));
        foreach (string text in texts.Select(RichText.Plain).Distinct())
        {
            // A text about a quest's object yields one variant per room, since names of different
            // lengths break differently. This must come before Blanks, whose pattern would also
            // match "{quest_object_idx}" and put 12 there.
            var named = text.Contains("{quest_object_idx}") ? rooms.Select(room => text.Replace("{quest_object_idx}", room)) : [text];
            foreach (string shown in named)
                yield return Blanks().Replace(shown, "12");
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\{\w+(:\w+)?\}")]
    private static partial System.Text.RegularExpressions.Regex Blanks();
}
