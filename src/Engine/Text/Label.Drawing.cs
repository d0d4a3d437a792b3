using SkiaSharp;

namespace HardTimber.Engine;

public sealed partial class Label
{
    // Puts the middle of the capitals on the middle of the line.
    private const float BaselineBelowMiddle = 0.36f;

    private SKImage? picture;
    private (Vector2 Density, Color Color, Color OutlineColor, float Outline, ColorEffect Effect, int Letters, float Align) pictured;

    private float Margin => Outline + layout.FontSize / 5;

    protected override void OnDisable() => DropPicture();

    internal override Rect Reach(Rect rect) => rect.Grow(FontSize);

    internal override void Draw(Painter painter, Rect rect)
    {
        int letters = (int)(LayOut().Letters.Count * Revealed);
        if (letters == 0)
            return;

        var wanted = (painter.Density, Color.WithAlpha(1), OutlineColor, Outline, painter.Effect, letters, Alignment.X);
        if (picture is null || wanted != pictured)
        {
            DropPicture();
            pictured = wanted;
            var pixels = (layout.Size + new Vector2(2 * Margin)) * painter.Density;
            picture = RasterCache.Render((int)pixels.X + 1, (int)pixels.Y + 1, Render);
        }

        var bottomLeft = rect.Min + (rect.Size - layout.Size) * Alignment;
        painter.DrawRendered(picture, bottomLeft + new Vector2(-Margin, layout.Size.Y + Margin), Color.A);
    }

    private void Render(SKCanvas canvas)
    {
        canvas.Scale(pictured.Density.X, pictured.Density.Y);
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Outline };
        // Every outline first, or one letter's would cut into its neighbour.
        if (Outline > 0)
            RenderLetters(canvas, paint, outline: true);
        RenderLetters(canvas, paint, outline: false);
    }

    private void RenderLetters(SKCanvas canvas, SKPaint paint, bool outline)
    {
        paint.Style = outline ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        using var builder = new SKTextBlobBuilder();
        for (int line = 0; line < layout.Lines.Count; line++)
        {
            var (start, end, width) = layout.Lines[line];
            end = Math.Min(end, pictured.Letters);
            float x = (layout.Size.X - width) * Alignment.X;
            float y = ((line + 0.5f) * TextLayout.LineHeight + BaselineBelowMiddle) * layout.FontSize;
            while (start < end)
            {
                var (_, first, color) = layout.Letters[start];
                int count = RunLength(start, end);
                first.Font.Size = layout.FontSize;
                var run = builder.AllocateRawHorizontalRun(first.Font, count, y);
                for (int i = 0; i < count; i++)
                {
                    var glyph = layout.Letters[start++].Glyph;
                    (run.Glyphs[i], run.Positions[i]) = (glyph.Id, x);
                    x += glyph.Advance * layout.FontSize;
                }

                paint.Color = pictured.Effect.Apply(outline ? OutlineColor : color ?? pictured.Color, Color.White).ToSkia();
                using var blob = builder.Build();
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    /// <summary>How many letters from <paramref name="start"/> share a font and a colour.</summary>
    private int RunLength(int start, int end)
    {
        var letters = layout.Letters;
        int next = start + 1;
        while (next < end && letters[next].Glyph.Font == letters[start].Glyph.Font && letters[next].Color == letters[start].Color)
            next++;
        return next - start;
    }

    private void DropPicture()
    {
        picture?.Dispose();
        picture = null;
    }
}
