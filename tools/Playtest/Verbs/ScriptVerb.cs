/*
 * Turns each line of a text file into one call on the driver. Run launches the game once, then
 * feeds the lines in file order to Play, which is static and keeps no state, so it can also run a
 * single line by itself.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace HardTimber.Playtest;

/// <summary>Plays a text file of commands, one a line.</summary>
internal sealed class ScriptVerb : Verb
{
    private readonly Argument<FileInfo> file = new Argument<FileInfo>("FILE").AcceptExistingOnly();

    public ScriptVerb() : base("script",
        "Plays a file of: wait SECONDS, tap NAME, tap X Y, drag X1 Y1 X2 Y2, back, away SECONDS, restart, shot FILE.png, tree.") =>
        Arguments.Add(file);

    public static void Play(Driver game, string line)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Blank lines, and those whose first word starts with #, do nothing.
            case [] or [['#', ..], ..]:
                break;
            case ["wait", var seconds]:
                game.Wait(double.Parse(seconds));
                break;
            // Must stay above the name case, which would also match two numbers: "tap 40 200" is a
            // point, while "tap New game" fails the float test and falls through to the name.
            case ["tap", var x, var y] when float.TryParse(x, out _):
                game.TapAt(Point(x, y));
                break;
            case ["tap", .. { Length: > 0 } name]:
                game.Tap(string.Join(' ', name));
                break;
            case ["drag", var x1, var y1, var x2, var y2]:
                game.Drag(Point(x1, y1), Point(x2, y2));
                break;
            case ["back"]:
                game.Back();
                break;
            case ["away", var seconds]:
                game.Away(double.Parse(seconds));
                break;
            case ["restart"]:
                game.Relaunch();
                break;
            // Splitting dropped the spaces, so the words are joined again with single ones.
            case ["shot", .. { Length: > 0 } path]:
                game.Shot(string.Join(' ', path));
                break;
            case ["tree"]:
                Console.WriteLine(game.Tree());
                break;
            // Also catches a known command with the wrong number of words, such as a bare "wait".
            default:
                throw new PlaytestException($"Not a command: {line}");
        }
    }

    protected override JsonObject Run(ParseResult parsed, RunOptions options)
    {
        int played = 0;
        Drive("script", options, game =>
        {
            game.Launch();
            foreach (string line in File.ReadLines(parsed.GetValue(file)!.FullName))
            {
                Play(game, line);
                // Counts blank and comment lines too, but not a line that throws, which also ends
                // the script.
                played++;
            }
        });
        return new() { ["lines"] = played };
    }

    // Scripts count from the top left, as pictures do.
    private static Vector2 Point(string x, string y) => new(float.Parse(x), Screen.Height - float.Parse(y));
}
