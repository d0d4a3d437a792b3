namespace HardTimber.Desktop;

internal static class Program
{
    // TODO: open the window and run the frame loop.
    private static int Main() => 1;
}
