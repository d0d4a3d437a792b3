/*
 * Builds a list of timed notes from the words of a recipe. Append takes one word at a time: a bar
 * mark only checks the count, a riff copies in another list, and anything else fills one step.
 * Steps is both the length so far and the place of the next word, so words must arrive in their
 * written order.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace HardTimber.Engine;

/// <summary>A note as written: at a step, held for some steps, on a piano key where 60 is middle C.</summary>
internal readonly record struct WrittenNote(int Step, int Steps, int Key, float Strength)
{
    public float Hertz => 440 * MathF.Pow(2, (Key - 69) / 12f);
}

/// <summary>The notes of one track or riff, built up a word at a time.</summary>
internal sealed partial class NoteList
{
    /// <summary>
    /// A letter's position is its distance from C in semitones, and the spaces are the black keys:
    /// E is 4, F is 5.
    /// </summary>
    private const string Scale = "C D EF G A B";
    private const float SoftStrength = 0.55f;

    private readonly List<WrittenNote> notes = [];

    public IReadOnlyList<WrittenNote> Notes => notes;

    public int Steps { get; private set; }

    public void Append(string word, IReadOnlyDictionary<string, NoteList> riffs, int stepsPerBar)
    {
        if (word == "|")
        {
            // With 16 steps to a bar, a mark after 15 steps reports bar 1, and a mark after 17
            // reports bar 2.
            if (Steps % stepsPerBar != 0)
                throw new FormatException($"bar {Steps / stepsPerBar + 1} has a step too few, or the one before too many");
        }
        else if (RiffUse().Match(word) is { Success: true } use)
        {
            var riff = riffs.GetValueOrDefault(use.Groups["name"].Value) ?? throw new FormatException($"no riff for {word}");
            for (int i = 0; i < Whole(use.Groups["times"], 1); i++)
                AppendRiff(riff, Whole(use.Groups["shift"], 0));
        }
        else
        {
            AppendStep(word);
        }
    }

    private static int Whole(Group digits, int otherwise) =>
        digits.Success ? int.Parse(digits.Value, CultureInfo.InvariantCulture) : otherwise;

    private static int KeyOf(string name)
    {
        var match = NoteName().Match(name);
        if (!match.Success)
            throw new FormatException($"\"{name}\" is not a note");
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C4 gives 12 * (4 + 1) + 0 = 60, and Cb4 gives 59.
        return 12 * (Whole(match.Groups["octave"], 0) + 1) + Scale.IndexOf(name[0]) + accidental;
    }

    [GeneratedRegex(@"^\$(?<name>\w+)(?<shift>[+-][0-9]{1,2})?(\*(?<times>[0-9]{1,2}))?$")]
    private static partial Regex RiffUse();

    [GeneratedRegex("^[A-G][#b]?(?<octave>[0-8])$")]
    private static partial Regex NoteName();

    private void AppendRiff(NoteList riff, int shift)
    {
        // ConvertAll finishes its copy before anything is added, so a riff can even use itself.
        notes.AddRange(riff.notes.ConvertAll(note => note with { Step = note.Step + Steps, Key = note.Key + shift }));
        Steps += riff.Steps;
    }

    private void AppendStep(string word)
    {
        if (word == "-")
        {
            // Runs back over the notes that end exactly here, so a whole chord is held; after a
            // rest there are none, and the dash only takes up its step.
            for (int i = notes.Count - 1; i >= 0 && notes[i].Step + notes[i].Steps == Steps; i--)
                notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
        }
        else if (word != ".")
        {
            float strength = word.EndsWith('\'') ? SoftStrength : 1;
            notes.AddRange(word.TrimEnd('\'').Split('+').Select(name => new WrittenNote(Steps, 1, KeyOf(name), strength)));
        }
        Steps++;
    }
}
