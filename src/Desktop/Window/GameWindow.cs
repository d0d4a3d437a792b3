using Raylib_cs;
using SkiaSharp;

namespace HardTimber.Desktop;

/// <summary>The native window, with the surface that draws into it and the clipboard that belongs to it.</summary>
internal sealed class GameWindow : IClipboard, IDisposable
{
    private const string Title = "Hard Timber";
    private const int IconSize = 128;

    // Leaves room for the title bar and a task bar.
    private const float ShareOfMonitor = 0.88f;

    private static readonly SKSizeI UsualSize = new(540, 960);

    private readonly ISurface surface;

    // The window takes the size it was given at a later poll, and its first picture is drawn at that size.
    private readonly SKSizeI placedSize;

    public GameWindow(SKSizeI? size)
    {
        Open(size ?? UsualSize);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Options.SmallestSide, Options.SmallestSide);
        placedSize = Place(size) ?? PixelSize;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        surface = (OpenGl.IsSoftware ? null : GraphicsCardSurface.TryCreate(PixelSize)) ?? (ISurface)new RasterSurface();
        Log.Info($"Drawing with {surface.GetType().Name} on {OpenGl.Renderer}");
    }

    public SKSizeI PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsClosing { get; private set; }

    public void PollEvents()
    {
        Raylib.PollInputEvents();

        // The library forgets the request at its next poll.
        IsClosing |= Raylib.WindowShouldClose();
    }

    public void SetText(string text) => Raylib.SetClipboardText(text);

    /// <summary>
    /// Copies an empty picture to the screen, as dark as the window before it: the first copy makes the graphics library
    /// set up its way of copying, which would otherwise hold up the first picture, and the first showing takes the size
    /// the window was given, which would otherwise show the first picture out of place.
    /// </summary>
    public void Prepare()
    {
        var size = placedSize;
        if (size.Width <= 0 || size.Height <= 0)
            return;
        surface.Begin(size).Clear();
        surface.End();
        Raylib.SwapScreenBuffer();
    }

    public void Draw()
    {
        var size = PixelSize;
        if (size.Width <= 0 || size.Height <= 0)
            return;
        Renderer.Draw(surface.Begin(size), size.Width, size.Height);
        surface.End();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        surface.Dispose();
        Raylib.CloseWindow();
    }

    private static void Open(SKSizeI size)
    {
        // Without "always run" the library would block while minimised, and a termination signal would go unanswered.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
        LibraryWarnings.WhileOpening(() => Raylib.InitWindow(size.Width, size.Height, Title));
    }

    /// <summary>Sizes the window to the screen and centres it; the size in pixels asked for, or null when it is left as it opened.</summary>
    private static SKSizeI? Place(SKSizeI? wanted)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.X <= 0 || room.Y <= 0)
            return null;

        var usual = new Vector2(UsualSize.Width, UsualSize.Height);
        var size = wanted is { } exact
            ? new Vector2(exact.Width, exact.Height)
            : usual * Math.Min(room.X / usual.X, room.Y / usual.Y) * ShareOfMonitor;
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(Vector2.Zero, (room - size) / 2);
        // A screen of high density has more pixels than points.
        float density = (float)Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        return new((int)(size.X * density), (int)(size.Y * density));
    }

    /// <summary>Gives the window its icon, which is art like the rest. It waits for the first frame, which comes first.</summary>
    public static unsafe void SetIcon()
    {
        if (Art.Sprite("Window_Icon") is not { } icon)
            return;
        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Scale(IconSize / icon.Size.X, IconSize / icon.Size.Y);
        try
        {
            icon.DrawOnto(canvas);
        }
        // As anywhere a picture is drawn, a broken one is reported and the game goes on.
        catch (Exception fault)
        {
            Log.Error($"Cannot draw the window's icon: {fault}");
            return;
        }
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)pixels.GetPixels(),
            Width = IconSize,
            Height = IconSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }
}
