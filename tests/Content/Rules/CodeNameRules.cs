using System.Text.RegularExpressions;

namespace HardTimber.Tests;

/// <summary>
/// Every text, setting, gate, colour, sound and sprite that the code spells out in full exists, even on a path that no
/// journey takes. Names that are put together at run time are left to the journeys.
/// </summary>
internal sealed class CodeNameRules(string code) : RuleSet
{
    public static string GameCode()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "HardTimber.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run inside the repository.");
        string sources = Path.Combine(root.FullName, "src", "Game");
        return string.Concat(Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));
    }

    protected override void Check()
    {
        var colours = Directory.EnumerateFiles(Path.Combine(Host.ContentFolder, "colors"), "*.csv")
            .SelectMany(File.ReadLines).Select(line => line.Split(',')[0]);
        Exist("text", Whole("(?:str|toast)_"), Tables.GetTable<Localize>().GetKeys);
        Exist("setting", ArgumentOf(@"Tables\.Setting"), Tables.GetTable<Define>().GetKeys);
        Exist("gate", ArgumentOf(@"Tables\.Gate"), Tables.GetTable<ContentsOpen>().GetKeys);
        Exist("colour", ArgumentOf("GetColor"), colours);
        Exist("sound", ArgumentOf("Play(?:Sound|BGM)"), AudioClip.All.Select(clip => clip.Key));
        Exist("sprite", Whole("Dy[nm]amic_"), Art.SpriteNames);
        Exist("sprite", ArgumentOf(@"Art\.Sprite"), Art.SpriteNames);
        Exist("rig", ArgumentOf(@"Art\.Rig"), Art.RigNames);
    }

    /// <summary>A literal with that prefix, unless it ends in "_" or a plus follows: then it only starts a name.</summary>
    private static string Whole(string prefix) => $"""(?<=")(?<name>{prefix}\w*[^\W_])"(?!\s*\+)""";

    private static string ArgumentOf(string method) => $"""{method}\("(?<name>\w+)"\)""";

    private void Exist(string kind, string pattern, IEnumerable<string> known) => Every(
        Regex.Matches(code, pattern).Select(match => match.Groups["name"].Value).Distinct(),
        known.ToHashSet().Contains, $"The code names a {kind} that exists");
}
