using Raylib_cs;
using SkiaSharp;

namespace HardTimber.Desktop;

/// <summary>Draws in memory and copies the finished picture to the window.</summary>
internal sealed unsafe class RasterSurface : ISurface
{
    // A surface rather than a bitmap, so that drawing can see its pixels and share the work of large pictures out.
    private SKSurface? picture;
    private SKPixmap? pixels;
    private SKCanvas? canvas;
    private Texture2D copy;
    private SKSizeI currentSize;

    public SKCanvas Begin(SKSizeI size)
    {
        if (size != currentSize)
        {
            Dispose();
            currentSize = size;
            picture = SKSurface.Create(Renderer.SurfaceInfo(size.Width, size.Height));
            (pixels, canvas) = (picture.PeekPixels(), picture.Canvas);
            const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
            copy = new()
            {
                Id = Rlgl.LoadTexture(null, size.Width, size.Height, Format, 1),
                Width = size.Width,
                Height = size.Height,
                Mipmaps = 1,
                Format = Format,
            };
        }
        return canvas!;
    }

    public void End()
    {
        var (width, height) = (currentSize.Width, currentSize.Height);
        Rlgl.EnableTexture(copy.Id);
        OpenGl.FillBoundTexture(width, height, pixels!.ColorType == SKColorType.Bgra8888, pixels.GetPixels());

        // Drawn as the window library draws any texture, rather than copied between frame buffers: a software driver has the
        // library's way ready from the window's opening, and makes its way of copying only at the first copy, slowly.
        var screen = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(copy, new Rectangle(0, 0, width, height), screen, Vector2.Zero, 0, Raylib_cs.Color.White);
        // Each pixel as it is, with no blending onto what was in the buffer before.
        Rlgl.DisableColorBlend();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (picture is null)
            return;
        Rlgl.UnloadTexture(copy.Id);
        pixels?.Dispose();
        picture.Dispose();
        (picture, pixels, canvas) = (null, null, null);
    }
}
