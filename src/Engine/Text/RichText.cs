/*
 * Turns tagged text into the characters to show and the colour of each. Read walks the string and
 * hands what lies between a '<' and the next '>' to TakeTag, which keeps the open colours as a
 * stack whose last entry colours what follows. Plain takes the same walk and drops the colours.
 */
using System.Text;

namespace HardTimber.Engine;

/// <summary>Reads the colour tags &lt;color=#rrggbb&gt; and &lt;#rrggbb&gt;, which may be left unclosed.</summary>
public static class RichText
{
    public static string Plain(string text) => string.Concat(Read(text).Select(letter => letter.Rune.ToString()));

    /// <summary>The characters to show, each with the colour that a tag gives it.</summary>
    internal static IEnumerable<(Rune Rune, Color? Color)> Read(string text)
    {
        var colors = new List<Color>();
        for (int i = 0; i < text.Length;)
        {
            int end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            // When TakeTag refuses, the '<' is shown and the walk resumes one character later.
            if (end > 0 && TakeTag(text.AsSpan(i + 1, end - i - 1), colors))
            {
                i = end + 1;
                continue;
            }

            // An unpaired surrogate decodes to U+FFFD with length 1, so the walk still advances.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            i += length;
            if (rune.Value != '\r')
                yield return (rune, colors.Count > 0 ? colors[^1] : null);
        }
    }

    private static bool TakeTag(ReadOnlySpan<char> tag, List<Color> colors)
    {
        if (tag is "/color")
        {
            if (colors.Count > 0)
                colors.RemoveAt(colors.Count - 1);
            return true;
        }

        if (!Color.TryParse(tag.StartsWith("color=") ? tag["color=".Length..] : tag, out var color))
            return false;
        colors.Add(color);
        return true;
    }
}
