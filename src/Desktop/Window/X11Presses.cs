using System.Runtime.InteropServices;

namespace HardTimber.Desktop;

/// <summary>
/// Notes presses of the left button as they arrive from the X server. The window library only tells whether the button is
/// down now, so it misses a click that starts and ends between two looks, as those of touchpads and remote desktops can.
/// </summary>
internal static unsafe class X11Presses
{
    private const int ButtonPress = 4;
    private const int ButtonOffset = 1;
    private const byte LeftButton = 1;

    private static delegate* unmanaged<nint, nint, byte*, int> decode;
    private static bool wasPressed;

    /// <summary>Does nothing where the window is not an X window.</summary>
    public static void Watch()
    {
        if (OperatingSystem.IsLinux() && CurrentDisplay() is not 0 and var display)
            decode = SetDecoder(display, ButtonPress, &NoteAndDecode);
    }

    /// <summary>Whether there has been a press since the last time of asking.</summary>
    public static bool Take() => Interlocked.Exchange(ref wasPressed, false);

    [UnmanagedCallersOnly]
    private static int NoteAndDecode(nint display, nint decoded, byte* received)
    {
        wasPressed |= received[ButtonOffset] == LeftButton;
        return decode(display, decoded, received);
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static extern delegate* unmanaged<nint, nint, byte*, int> SetDecoder(
        nint display, int eventType, delegate* unmanaged<nint, nint, byte*, int> decoder);
}
