/*
 * Calls OpenGL through function pointers taken from the system's library. GameWindow reads the
 * renderer's name to choose a surface, and RasterSurface uploads its pixels here. The static
 * fields are filled in the order written, so Library must stay above those that use it.
 */
using System.Runtime.InteropServices;

namespace HardTimber.Desktop;

/// <summary>The few OpenGL calls that the window library does not pass on. They need the window to be open.</summary>
internal static unsafe class OpenGl
{
    private const uint RendererName = 0x1F01;
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "GDI Generic", "Basic Render"];

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    private static readonly nint TexSubImage2D = NativeLibrary.GetExport(Library, "glTexSubImage2D");

    public static string Renderer { get; } =
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)NativeLibrary.GetExport(Library, "glGetString"))(RendererName))
        ?? "";

    /// <summary>
    /// Matches part of the name in any case; a name that matches nothing counts as a graphics card.
    /// </summary>
    public static bool IsSoftware => SoftwareRenderers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The caller binds the texture first, with at least this size, and pixels must hold four bytes
    /// for each pixel: 540 by 960 takes 2,073,600.
    /// </summary>
    public static void FillBoundTexture(int width, int height, bool isBlueFirst, nint pixels) =>
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)TexSubImage2D)(
            Texture2D, 0, 0, 0, width, height, isBlueFirst ? Bgra : Rgba, UnsignedByte, pixels);
}
