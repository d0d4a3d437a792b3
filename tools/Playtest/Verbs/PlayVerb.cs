/*
 * Has a Player play until the chosen stage or a rebirth, and hands its report back to the base
 * verb, which adds the error count and prints it.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace HardTimber.Playtest;

/// <summary>Lets a sensible <see cref="Player"/> play a new save, and tells how long each stage took.</summary>
internal sealed class PlayVerb : Verb
{
    private readonly Option<string> toStage = new("--to-stage") { Description = "The stage to reach, or \"end\" for a rebirth.", DefaultValueFactory = _ => "end" };

    public PlayVerb() : base("play", "Plays a new save as a player who takes no offer, until the stage is reached.")
    {
        // Rejects bad goals while parsing, so the int.Parse in Run only meets numbers: "3" and
        // "end" pass, "0" and "soon" do not.
        toStage.Validators.Add(result =>
        {
            string value = result.GetValueOrDefault<string>();
            if (value != "end" && !(int.TryParse(value, out int stage) && stage >= 1))
                result.AddError("--to-stage takes a stage number or \"end\".");
        });
        Options.Add(toStage);
    }

    protected override JsonObject Run(ParseResult parsed, RunOptions options)
    {
        string goal = parsed.GetValue(toStage)!;
        Player? player = null;
        // A null goal stands for "end"; "3" is passed on as 3.
        Drive($"seed {options.Seed}", options, game => (player = new(game)).Run(goal == "end" ? null : int.Parse(goal)));
        return player?.Report() ?? new();
    }
}
