using System.CommandLine;
using System.Text.Json.Nodes;

namespace HardTimber.Playtest;

/// <summary>What every verb shares: the options of a run, and a last line of JSON that counts the errors.</summary>
internal abstract class Verb : Command
{
    private readonly Option<string?> data = new("--data") { Description = "The data folder; by default a temporary one." };
    private readonly Option<int> seed = new("--seed") { Description = "Seeds the dice.", DefaultValueFactory = _ => 1 };
    private readonly Option<Edition> edition = new("--edition") { Description = "The edition to play." };
    private readonly Option<string> language = new("--lang") { Description = "The device's language.", DefaultValueFactory = _ => "en" };
    private int errors;

    protected Verb(string name, string description) : base(name, description)
    {
        language.AcceptOnlyFromAmong("en", "ko", "ja");
        foreach (var option in new Option[] { data, seed, edition, language })
            Options.Add(option);

        SetAction(parsed =>
        {
            var report = Run(parsed, new(parsed.GetValue(edition), parsed.GetValue(language)!, parsed.GetValue(seed), parsed.GetValue(data)));
            report["errors"] = errors;
            Console.WriteLine(report.ToJsonString());
            return errors == 0 ? 0 : 1;
        });
    }

    /// <summary>Does the verb's work and returns its own figures.</summary>
    protected abstract JsonObject Run(ParseResult parsed, RunOptions options);

    /// <summary>Lends out a driver, then prints and counts what went wrong with it.</summary>
    protected void Drive(string what, RunOptions options, Action<Driver> play)
    {
        var game = new Driver(options) { StopsOnError = false };
        using (game)
            Guard.Run(play, game);
        foreach (string error in game.Errors.Distinct())
            Console.Error.WriteLine($"{what}: {error}");
        errors += game.Errors.Count;
    }
}
