using Raylib_cs;
using SkiaSharp;

namespace HardTimber.Desktop;

/// <summary>Draws in memory and copies the finished picture to the window.</summary>
internal sealed class RasterSurface : ISurface
{
    // A surface rather than a bitmap, so that drawing can see its pixels and share the work of large pictures out.
    private SKSurface? picture;
    private SKPixmap? pixels;
    private SKCanvas? canvas;
    private RenderTexture2D copy;
    private SKSizeI currentSize;

    public SKCanvas Begin(SKSizeI size)
    {
        if (size != currentSize)
        {
            Dispose();
            currentSize = size;
            picture = SKSurface.Create(Renderer.SurfaceInfo(size.Width, size.Height));
            (pixels, canvas) = (picture.PeekPixels(), picture.Canvas);
            copy = Raylib.LoadRenderTexture(size.Width, size.Height);
        }
        return canvas!;
    }

    public void End()
    {
        var (width, height) = (currentSize.Width, currentSize.Height);
        Rlgl.EnableTexture(copy.Texture.Id);
        OpenGl.FillBoundTexture(width, height, pixels!.ColorType == SKColorType.Bgra8888, pixels.GetPixels());
        Rlgl.BindFramebuffer(OpenGl.ReadFramebuffer, copy.Id);

        // The window counts its rows from the bottom.
        OpenGl.BlitFramebuffer(0, 0, width, height, 0, height, width, 0, OpenGl.ColorBuffer);
    }

    public void Dispose()
    {
        if (picture is null)
            return;
        Raylib.UnloadRenderTexture(copy);
        pixels?.Dispose();
        picture.Dispose();
        (picture, pixels, canvas) = (null, null, null);
    }
}
