using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace HardTimber.Engine;

/// <summary>
/// One SVG file of art: our own attributes are read here, and the drawing is read back from the build's pack of art, or
/// left to the SVG library for a file that the pack does not have.
/// </summary>
internal sealed class SvgFile(string path)
{
    private static readonly Lock Parsing = new();

    public XElement Root { get; } = XElement.Load(path);

    public Vector2 Size => new(Numbers(Root, "width")[0], Numbers(Root, "height")[0]);

    public static float[] Numbers(XElement element, string attribute) =>
        [.. (element.Attribute(attribute)?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)];

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public IEnumerable<XElement> Elements(string name) => Root.Elements(Root.Name.Namespace + name);

    public Sprite ToSprite(string name)
    {
        Slice? slice = Numbers(Root, "data-slice") is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : null;
        // Read again when first drawn, rather than keep every file's tree in memory.
        string file = path;
        return new(name, Size, slice, canvas => Paint(File.ReadAllText(file), canvas))
        {
            Detail = Numbers(Root, "data-detail") is [var detail] ? detail : 1,
        };
    }

    /// <summary>A sprite of the file's size that holds only one of its groups.</summary>
    public Sprite ToSprite(string name, XElement group)
    {
        string text = TextOf(group);
        return new(name, Size, null, canvas => Paint(text, canvas));
    }

    /// <summary>Every text that the sprites made from the file are drawn from: the whole file, or each part of a rig.</summary>
    public static IEnumerable<string> TextsDrawnFrom(string path)
    {
        if (!path.EndsWith(".rig.svg", StringComparison.Ordinal))
            return [File.ReadAllText(path)];
        var file = new SvgFile(path);
        return [.. file.Elements("g").Select(file.TextOf)];
    }

    /// <summary>What the SVG library draws of the text, serialized as the pack keeps it.</summary>
    public static byte[] Serialized(string svgText)
    {
        lock (Parsing)
        {
            using var svg = new SKSvg();
            using var data = (svg.FromSvg(svgText) ?? throw new InvalidDataException("The SVG library drew nothing.")).Serialize();
            return data.ToArray();
        }
    }

    private string TextOf(XElement group) => new XElement(Root.Name, Root.Attributes(), Elements("defs"), group).ToString();

    private static void Paint(string svgText, SKCanvas canvas)
    {
        if (ArtPack.Shipped?.Find(svgText) is { } packed)
        {
            using (packed)
                packed.Playback(canvas);
        }
        else
        {
            PaintWithLibrary(svgText, canvas);
        }
    }

    /// <summary>Draws the text through the SVG library, as for a file that the pack does not have.</summary>
    internal static void PaintWithLibrary(string svgText, SKCanvas canvas)
    {
        lock (Parsing)
        {
            using var svg = new SKSvg();
            svg.FromSvg(svgText)?.Playback(canvas);
        }
    }
}
