namespace HardTimber.Playtest;

internal static class Program
{
    // TODO: parse the verb and drive the game.
    private static int Main() => 1;
}
