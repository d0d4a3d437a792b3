using System.CommandLine;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace HardTimber.Playtest;

/// <summary>Takes a picture of every screen and stage, and checks the texts in each.</summary>
internal sealed class ShotsVerb : Verb
{
    private readonly Argument<string> folder = new("DIR");
    private readonly Option<string> only = new("--only") { Description = "A pattern for the names.", DefaultValueFactory = _ => "" };

    public ShotsVerb() : base("shots", "Writes a picture of every screen and stage.")
    {
        Arguments.Add(folder);
        Options.Add(only);
    }

    protected override JsonObject Run(ParseResult parsed, RunOptions options)
    {
        var shots = Shot.All.Where(shot => Regex.IsMatch(shot.Name, parsed.GetValue(only)!)).ToList();
        foreach (var shot in shots)
        {
            // Each starts from a new save, so under a given data folder each has its own.
            var own = options with { DataFolder = options.DataFolder is { } data ? Path.Combine(data, shot.Name) : null };
            Drive(shot.Name, own, game =>
            {
                Guard.Run(shot.Arrange, game);
                game.Shot(Path.Combine(parsed.GetValue(folder)!, shot.Name + ".png"));
                game.CheckTexts();
            });
        }
        return new() { ["shots"] = shots.Count };
    }
}
