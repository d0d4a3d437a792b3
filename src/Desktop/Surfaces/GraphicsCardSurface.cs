/*
 * Wraps the window's own frame buffer in a Skia surface, so a frame needs no copy through memory.
 * TryCreate makes the context and a first surface, or cleans up and returns null, on which
 * GameWindow falls back to RasterSurface. Begin rebuilds the surface only when the size changes.
 */
using SkiaSharp;

namespace HardTimber.Desktop;

/// <summary>Draws straight into the window with the graphics card.</summary>
internal sealed class GraphicsCardSurface(GRGlInterface functions, GRContext context) : ISurface
{
    private const int StencilBits = 8;
    private const SKColorType ColorType = SKColorType.Rgba8888;

    private SKSurface? surface;
    private SKSizeI currentSize;

    /// <summary>Null when the driver cannot draw for us.</summary>
    public static GraphicsCardSurface? TryCreate(SKSizeI size)
    {
        var functions = GRGlInterface.Create();
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            functions?.Dispose();
            return null;
        }

        var card = new GraphicsCardSurface(functions, context);
        card.Resize(size);
        if (card.surface is not null)
            return card;
        card.Dispose();
        return null;
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (size != currentSize)
            Resize(size);
        return surface!.Canvas;
    }

    /// <summary>
    /// Hands the drawing commands gathered so far to OpenGL; GameWindow swaps the buffers
    /// afterwards.
    /// </summary>
    public void End() => context.Flush();

    public void Dispose()
    {
        // Released in the reverse order of making, since the surface depends on the context and
        // the context on the functions.
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
    }

    private void Resize(SKSizeI size)
    {
        currentSize = size;
        surface?.Dispose();

        // The window library sets its own viewport on a resize, behind the context's back.
        context.ResetContext();
        var backBuffer = new GRGlFramebufferInfo(0, ColorType.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, backBuffer);
        // OpenGL counts rows from the bottom, so another origin would show the picture upside
        // down.
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, ColorType);
    }
}
