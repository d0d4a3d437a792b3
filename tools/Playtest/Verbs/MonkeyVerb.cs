/*
 * Runs a Monkey on a driver lent by Drive for the simulated minutes given, then echoes its LeadUp
 * lines to standard error and reports its action counts as JSON.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace HardTimber.Playtest;

/// <summary>Lets the <see cref="Monkey"/> loose.</summary>
internal sealed class MonkeyVerb : Verb
{
    private readonly Option<double> minutes = new("--minutes") { Description = "Simulated minutes.", DefaultValueFactory = _ => 5 };

    public MonkeyVerb() : base("monkey", "Plays at random; the seed also picks the phase of the game.") => Options.Add(minutes);

    protected override JsonObject Run(ParseResult parsed, RunOptions options)
    {
        // Set before the monkey's Run starts, so its counts outlive a run that throws part way; if
        // it stays null, actions is null and done empty.
        Monkey? monkey = null;
        Drive($"seed {options.Seed}", options, game =>
        {
            (monkey = new(game)).Run(parsed.GetValue(minutes));
            foreach (string line in monkey.LeadUp)
                Console.Error.WriteLine($"  {line}");
        });
        var done = new JsonObject();
        foreach (var (kind, count) in monkey?.Done ?? [])
            done[kind] = count;
        return new() { ["actions"] = monkey?.Actions, ["done"] = done };
    }
}
