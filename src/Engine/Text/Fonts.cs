using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>One character in the typeface that has it. The advance is for a font size of 1.</summary>
internal sealed record Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>The game's typeface in two weights, with the system's fonts behind it for Korean, Japanese and symbols.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    private static readonly Lazy<SKFont> Bold = new(() => Load("OpenSans-Bold.ttf"));
    private static readonly Lazy<SKFont> ExtraBold = new(() => Load("OpenSans-ExtraBold.ttf"));
    private const int BoldWeight = (int)SKFontStyleWeight.Bold;
    private const int ExtraBoldWeight = (int)SKFontStyleWeight.ExtraBold;

    private static readonly List<SKFont> Fallbacks = [];
    private static readonly List<SKFont> LightFallbacks = [];
    private static readonly Dictionary<(int Character, bool Light), Glyph> Glyphs = [];

    internal static Glyph GlyphOf(int character, bool light)
    {
        if (Glyphs.TryGetValue((character, light), out var glyph))
            return glyph;

        var font = light ? Bold.Value : ExtraBold.Value;
        if (!font.ContainsGlyph(character))
            font = Fallback(character, light) ?? font;
        ushort id = font.GetGlyph(character);
        font.Size = MeasuringSize;
        return Glyphs[(character, light)] = new(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKFont? Fallback(int character, bool light)
    {
        var fallbacks = light ? LightFallbacks : Fallbacks;
        // Asking the system is slow, and a font that had one character nearly always has the next.
        foreach (var known in fallbacks)
        {
            if (known.ContainsGlyph(character))
                return known;
        }

        var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ja", "ko"], character);
        if (typeface is null)
            return null;
        if (!light)
            typeface = Heaviest(typeface, character);
        var font = Create(typeface);
        // Korean and Japanese sit among ExtraBold Latin; a family without so heavy a cut is thickened to meet it.
        font.Embolden = typeface.FontWeight < (light ? BoldWeight : ExtraBoldWeight);
        fallbacks.Add(font);
        return font;
    }

    /// <summary>The heaviest cut of the typeface's family that has the character.</summary>
    private static SKTypeface Heaviest(SKTypeface typeface, int character)
    {
        using var styles = SKFontManager.Default.GetFontStyles(typeface.FamilyName);
        var heaviest = typeface;
        for (int i = 0; i < styles.Count; i++)
        {
            if (styles[i].Weight <= heaviest.FontWeight || styles[i].Slant != SKFontStyleSlant.Upright)
                continue;
            var cut = styles.CreateTypeface(i);
            if (cut is null)
                continue;
            using var probe = new SKFont(cut);
            if (probe.ContainsGlyph(character))
                heaviest = cut;
        }
        return heaviest;
    }

    private static SKFont Load(string file) => Create(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file)));

    /// <summary>A copy of one of these fonts at a size, for rendering beside other texts that share the font.</summary>
    internal static SKFont Resized(SKFont font, float size)
    {
        var copy = Create(font.Typeface);
        (copy.Size, copy.Embolden) = (size, font.Embolden);
        return copy;
    }

    private static SKFont Create(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
