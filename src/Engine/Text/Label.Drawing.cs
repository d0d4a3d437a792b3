using SkiaSharp;

namespace HardTimber.Engine;

public sealed partial class Label
{
    // Puts the middle of the capitals on the middle of the line.
    private const float BaselineBelowMiddle = 0.36f;

    // Texts being rendered on other threads. A render reads the label's layout, which holds still until it is taken.
    private static readonly RenderQueue<Label, Raster> Rendering = new(label => label.Node.Path);

    private Raster? picture;

    // What the picture shows; a look whose render failed has none, and is not tried again.
    private Look? pictured;
    private Look? coming;
    private Vector2 drawnSize;

    static Label() => Statics.ClearOnStop(EndFrame);

    private float Margin => Outline + layout.FontSize / 5;

    protected override void OnDisable()
    {
        TakeComing();
        DropPicture();
    }

    internal override Rect Reach(Rect rect) => rect.Grow(FontSize);

    // A new text or box is laid out only when it is next looked at.
    internal override bool LooksAhead(Rect rect) => IsSettling || picture is null || (object)Text != laidOut.Text || rect.Size != drawnSize;

    /// <summary>Looking ahead, starts rendering on another thread the picture that drawing will ask for, when it is small.</summary>
    internal override void Draw(Painter painter, Rect rect)
    {
        if (LookAt(painter.Density, painter.Effect) is not { } wanted)
            return;
        if (painter.IsLookingAhead)
        {
            var pixels = PixelsOf(wanted);
            if (coming is null && wanted != pictured && !Bands.IsLarge(pixels.Width, pixels.Height))
                RenderLater(wanted, pixels);
            return;
        }

        drawnSize = rect.Size;
        TakeComing();
        if (wanted != pictured)
        {
            DropPicture();
            pictured = wanted;
            Painter.CountRenderWhileDrawing();
            picture = RenderNow(wanted, PixelsOf(wanted), painter.Bands);
        }
        if (picture is null)
            return;

        var bottomLeft = rect.Min + (rect.Size - layout.Size) * Alignment;
        painter.DrawRendered(picture, bottomLeft + new Vector2(-Margin, layout.Size.Y + Margin), Color.A);
    }

    /// <summary>Keeps every text rendered for this frame; texts may change before the next one.</summary>
    internal static void EndFrame() => Rendering.EndFrame((label, made) => label.Keep(made));

    // Apart, so that the closures are made only when they are needed.
    private Raster RenderNow(Look look, SKSizeI pixels, Bands? bands) =>
        new(RasterCache.Render(pixels.Width, pixels.Height, canvas => Render(canvas, look), bands), default, new(pixels.Width, pixels.Height));

    private void RenderLater(Look look, SKSizeI pixels)
    {
        coming = look;
        Rendering.Start(this, isForLater: false, Task.Run(() => RenderNow(look, pixels, null)));
    }

    /// <summary>Waits for what is being rendered ahead and keeps it; the layout must not change before then.</summary>
    private void TakeComing()
    {
        if (coming is not null)
            Keep(Rendering.TryTake(this, out var made) ? made : null);
    }

    private void Keep(Raster? made)
    {
        var look = coming;
        coming = null;
        DropPicture();
        (picture, pictured) = (made, look);
    }

    private Look? LookAt(Vector2 density, ColorEffect effect)
    {
        int letters = (int)(LayOut().Letters.Count * Revealed);
        return letters == 0 ? null : new(density, Color.WithAlpha(1), OutlineColor, Outline, effect, letters, Alignment.X);
    }

    private SKSizeI PixelsOf(Look look)
    {
        var pixels = (layout.Size + new Vector2(2 * Margin)) * look.Density;
        return new((int)pixels.X + 1, (int)pixels.Y + 1);
    }

    // Reads the layout and the look alone, so that it can render on any thread while the layout holds still.
    private void Render(SKCanvas canvas, Look look)
    {
        canvas.Scale(look.Density.X, look.Density.Y);
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * look.Outline };
        // Every outline first, or one letter's would cut into its neighbour.
        if (look.Outline > 0)
            RenderLetters(canvas, paint, look, outline: true);
        RenderLetters(canvas, paint, look, outline: false);
    }

    private void RenderLetters(SKCanvas canvas, SKPaint paint, Look look, bool outline)
    {
        paint.Style = outline ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        using var builder = new SKTextBlobBuilder();
        for (int line = 0; line < layout.Lines.Count; line++)
        {
            var (start, end, width) = layout.Lines[line];
            end = Math.Min(end, look.Letters);
            float x = (layout.Size.X - width) * Alignment.X;
            float y = ((line + 0.5f) * TextLayout.LineHeight + BaselineBelowMiddle) * layout.FontSize;
            while (start < end)
            {
                var (_, first, color) = layout.Letters[start];
                int count = RunLength(start, end);
                // A font of its own: the shared one is sized for measuring, and other labels render beside this one.
                using var font = Fonts.Resized(first.Font, layout.FontSize);
                var run = builder.AllocateRawHorizontalRun(font, count, y);
                for (int i = 0; i < count; i++)
                {
                    var glyph = layout.Letters[start++].Glyph;
                    (run.Glyphs[i], run.Positions[i]) = (glyph.Id, x);
                    x += glyph.Advance * layout.FontSize;
                }

                paint.Color = look.Effect.Apply(outline ? look.OutlineColor : color ?? look.Color, Color.White).ToSkia();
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
        picture?.Image?.Dispose();
        (picture, pictured) = (null, null);
    }

    private readonly record struct Look(
        Vector2 Density, Color Color, Color OutlineColor, float Outline, ColorEffect Effect, int Letters, float Align);
}
