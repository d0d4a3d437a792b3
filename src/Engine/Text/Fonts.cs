using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>One character in the typeface that has it. The advance is for a font size of 1.</summary>
internal sealed record Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>
/// The game's own typefaces in two weights: Latin first, then Korean and Japanese, so that every text draws the same on
/// every machine. The system's fonts stand behind them for a character that none of them has.
/// </summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    // Korean and Japanese sit among ExtraBold Latin, and among Bold in the light texts: Black and Bold cuts meet them
    // without thickening.
    private static readonly Lazy<SKFont[]> Heavy = new(() => [Load("OpenSans-ExtraBold.ttf"), Load("NotoSansCJKjp-Black.otf")]);
    private static readonly Lazy<SKFont[]> Light = new(() => [Load("OpenSans-Bold.ttf"), Load("NotoSansCJKjp-Bold.otf")]);

    private static readonly SKFontStyle ExtraBoldStyle = new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    private static readonly List<SKFont> Fallbacks = [];
    private static readonly List<SKFont> LightFallbacks = [];
    private static readonly Dictionary<(int Character, bool Light), Glyph> Glyphs = [];

    /// <summary>The fonts that come with the game for one weight, in the order they are tried.</summary>
    internal static IReadOnlyList<SKFont> Own(bool light) => light ? Light.Value : Heavy.Value;

    internal static Glyph GlyphOf(int character, bool light)
    {
        if (Glyphs.TryGetValue((character, light), out var glyph))
            return glyph;

        var own = Own(light);
        var font = own.FirstOrDefault(font => font.ContainsGlyph(character)) ?? Fallback(character, light) ?? own[0];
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

        var typeface = SKFontManager.Default.MatchCharacter(null, light ? SKFontStyle.Bold : ExtraBoldStyle, ["ja", "ko"], character);
        if (typeface is null)
            return null;
        var font = Create(typeface);
        fallbacks.Add(font);
        return font;
    }

    private static SKFont Load(string file) =>
        Create(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file))
            ?? throw new FileNotFoundException("A font of the game's is missing.", file));

    /// <summary>A copy of one of these fonts at a size, for rendering beside other texts that share the font.</summary>
    internal static SKFont Resized(SKFont font, float size)
    {
        var copy = Create(font.Typeface);
        copy.Size = size;
        return copy;
    }

    private static SKFont Create(SKTypeface typeface) =>
        new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
