/*
 * Poll pumps the window's events first, since the reads after it depend on them, then reports
 * pointer, wheel and left button to Input before text and keys. SetButton passes on only changes
 * from the last reported button state and marks each for TakeClick, which clears the mark as it
 * answers. UpdateCursor is called apart from Poll and touches the cursor only when the wanted
 * shape changes.
 */
using Raylib_cs;

namespace HardTimber.Desktop;

/// <summary>Passes the mouse and the keyboard on to the engine.</summary>
internal sealed class WindowInput
{
    private readonly GameWindow window;
    private bool isDown;
    private bool showsHand;
    private bool hasClicked;

    public WindowInput(GameWindow window)
    {
        this.window = window;
        X11Presses.Watch();
    }

    public void Poll()
    {
        window.PollEvents();
        ReportPointer();
        ReportKeys();
    }

    /// <summary>Whether the button went down or up since this was last asked.</summary>
    public bool TakeClick()
    {
        bool clicked = hasClicked;
        hasClicked = false;
        return clicked;
    }

    public void UpdateCursor()
    {
        if (showsHand == Input.IsOverControl)
            return;
        showsHand = !showsHand;
        Raylib.SetMouseCursor(showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private static void ReportKeys()
    {
        for (int letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
        {
            // A character above U+FFFF, such as an emoji, becomes two surrogate halves, reported
            // in order.
            foreach (char half in char.ConvertFromUtf32(letter))
                Input.ReportTyped(half);
        }
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape)
                Input.ReportBack();
            else if (key == KeyboardKey.Backspace)
                Input.ReportTyped('\b');
        }
        // The queue above holds first presses only, so a held Backspace repeats through here.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            Input.ReportTyped('\b');
    }

    private void ReportPointer()
    {
        // A dense display has more than one pixel to each step of the mouse.
        var pixels = window.PixelSize;
        // 2880 pixels across 1440 mouse steps give 2; a width of 0 counts as 1 to avoid dividing
        // by zero.
        float density = (float)pixels.Width / Math.Max(1, Raylib.GetScreenWidth());
        Input.ReportMove(Renderer.PixelToScreen(Raylib.GetMousePosition() * density, pixels.Width, pixels.Height));
        Input.ReportWheel(Raylib.GetMouseWheelMoveV().Y);

        if (X11Presses.Take())
        {
            // Releasing first makes a new press count even if the last poll saw the button down.
            // After a quick tap, the final SetButton then reports the release.
            SetButton(false);
            SetButton(true);
        }
        SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private void SetButton(bool down)
    {
        if (down != isDown)
        {
            Input.ReportButton(down);
            hasClicked = true;
        }
        isDown = down;
    }
}
