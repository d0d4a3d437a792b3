using SkiaSharp;

namespace HardTimber.Desktop;

/// <summary>Where a frame is drawn on its way to the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>A canvas of that many pixels, good until <see cref="End"/>.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>Leaves what was drawn in the window's back buffer.</summary>
    void End();
}
