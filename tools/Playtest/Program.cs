/*
 * Parses the arguments into one of five verbs and returns its exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace HardTimber.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Set before parsing, so that numbers read and written here do not follow the machine's
        // locale.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var root = new RootCommand("Drives Hard Timber without a window.") { new ScriptVerb(), new ShotsVerb(), new BenchVerb(), new MonkeyVerb(), new PlayVerb() };
        return root.Parse(args).Invoke();
    }
}
