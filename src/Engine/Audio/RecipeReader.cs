/*
 * Turns the text of a sound into a Recipe of notes timed in seconds. Read takes the shared file
 * and then the recipe through one new reader, so both write to the same instruments, riffs, tracks
 * and settings. ReadLine sorts each line by its first word, and NoteList turns the note words into
 * steps. Only when both files are read does Arrange turn steps into seconds, so step, swing and
 * echo count as they stand at the end.
 */
using System.Globalization;

namespace HardTimber.Engine;

/// <summary>Reads the text of a recipe. The head of <c>content/sound/instruments.def</c> describes the language.</summary>
internal sealed class RecipeReader
{
    private const string SharedFile = "instruments.def";

    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly Dictionary<string, NoteList> riffs = [];
    private readonly Dictionary<string, NoteList> tracks = [];
    private float step = 0.05f;
    private float swing;
    private float echoSteps;
    /// <summary>
    /// Null until a line sets it, so that Arrange can choose the default once it knows whether the
    /// clip loops.
    /// </summary>
    private float? loudness;
    /// <summary>
    /// Unlike step, this acts on the lines read after it. At 1, a bar mark fits anywhere.
    /// </summary>
    private int stepsPerBar = 1;
    private bool isLoop;

    /// <exception cref="FormatException">Names the file and line of the first mistake.</exception>
    public static Recipe Read(string path)
    {
        var reader = new RecipeReader();
        // The shared file comes first: a track line is only accepted once its instrument is known,
        // and a riff must be there before it is used.
        reader.ReadFile(Path.Combine(Path.GetDirectoryName(path)!, SharedFile));
        reader.ReadFile(path);
        return reader.Arrange(Path.GetFileName(path));
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>
    /// NaN fails this pattern as well, so it is refused along with zero and negative numbers.
    /// </summary>
    private static float Positive(string text) =>
        Number(text) is > 0 and float value ? value : throw new FormatException($"{text} must be above 0");

    private static Partial ReadPartial(string text) =>
        text.Split(':') is [var ratio, var level]
            ? new Partial(Positive(ratio), Number(level))
            : throw new FormatException($"\"{text}\" is not ratio:level");

    private static Instrument Apply(Instrument instrument, string setting) => setting.Split('=') switch
    {
        ["tone", var list] => instrument with { Tone = [.. list.Split(',').Select(ReadPartial)] },
        ["noise", var value] => instrument with { Noise = Number(value) },
        ["attack", var value] => instrument with { Attack = Positive(value) },
        ["decay", var value] => instrument with { Decay = Positive(value) },
        ["release", var value] => instrument with { Release = Positive(value) },
        ["damping", var value] => instrument with { Damping = Number(value) },
        ["bend", var value] => instrument with { Bend = Number(value) },
        ["glide", var value] => instrument with { Glide = Positive(value) },
        ["vibrato", var value] => instrument with { Vibrato = Number(value) },
        ["gain", var value] => instrument with { Gain = Number(value) },
        ["pan", var value] => instrument with { Pan = Number(value) },
        ["echo", var value] => instrument with { Echo = Number(value) },
        _ => throw new FormatException($"\"{setting}\" is not a setting"),
    };

    private void ReadFile(string path)
    {
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            // A sharp is written inside a word, so only a word that starts with # opens a comment.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#');
            try
            {
                ReadLine([.. words]);
            }
            catch (FormatException mistake)
            {
                // Adds the place to the message, counting lines from 1. AudioClip handles a
                // FormatException, so a mistake in the text should surface as one.
                throw new FormatException($"{Path.GetFileName(path)} line {index + 1}: {mistake.Message}");
            }
        }
    }

    private void ReadLine(string[] words)
    {
        // Cases are tried in order, so a setting's word wins over an instrument of the same name.
        switch (words)
        {
            case []:
                break;
            case ["loop"]:
                isLoop = true;
                break;
            case ["step", var value]:
                step = Positive(value);
                break;
            case ["bar", var value]:
                // Rounding up keeps a value such as 0.5 from becoming 0, by which NoteList.Append
                // would then divide.
                stepsPerBar = (int)Math.Ceiling(Positive(value));
                break;
            case ["swing", var value]:
                swing = Positive(value);
                break;
            case ["echo", var value]:
                echoSteps = Positive(value);
                break;
            case ["loudness", var value]:
                loudness = Number(value);
                break;
            case ["instrument", var name, .. var settings]:
                // Settings go on top of what the name already has, so a recipe can change one and
                // keep the rest. Arrange looks instruments up at the end, so a late change also
                // reaches notes written above it.
                instruments[name] = settings.Aggregate(instruments.GetValueOrDefault(name) ?? new Instrument(), Apply);
                break;
            case ["riff", var name, .. var notes]:
                Append(riffs, name, notes);
                break;
            case [var name, .. var notes] when instruments.ContainsKey(name):
                Append(tracks, name, notes);
                break;
            default:
                throw new FormatException($"\"{words[0]}\" is neither a known line nor an instrument");
        }
    }

    private void Append(Dictionary<string, NoteList> lists, string name, string[] words)
    {
        // A repeated name continues its list, so a long track can span several lines, and a
        // recipe's riff adds to a shared one of that name.
        lists.TryAdd(name, new NoteList());
        foreach (string word in words)
            lists[name].Append(word, riffs, stepsPerBar);
    }

    private Recipe Arrange(string fileName)
    {
        // The longest track sets the length; with no tracks it is 0.
        int steps = tracks.Values.Select(track => track.Steps).DefaultIfEmpty().Max();
        var notes = new List<Note>();
        foreach (var (name, track) in tracks)
        {
            // In a loop each track must repeat a whole number of times: 16 steps go into 64, but
            // 24 leave 16 over. The test for zero must come first, as the remainder would
            // otherwise divide by it.
            if (track.Steps == 0 || (isLoop && steps % track.Steps != 0))
                throw new FormatException($"{fileName}: the {track.Steps} steps of {name} do not fit into {steps}");
            // A clip that does not loop takes one pass, as the first stride already reaches the
            // limit of 1.
            for (int offset = 0; offset < (isLoop ? steps : 1); offset += track.Steps)
                notes.AddRange(track.Notes.Select(note => Schedule(note, instruments[name], offset)));
        }
        // A loop ends exactly on its last step, so that it repeats in time; any other clip lasts
        // until its last note has rung out.
        float length = isLoop ? steps * step : notes.Select(EndOf).DefaultIfEmpty().Max();
        return new Recipe { Notes = notes, Length = length, IsLoop = isLoop, EchoDelay = echoSteps * step, Loudness = loudness ?? (isLoop ? Recipe.MusicLoudness : Recipe.EffectLoudness) };
    }

    private Note Schedule(WrittenNote note, Instrument instrument, int offset)
    {
        int at = offset + note.Step;
        // Swing delays odd steps by that share of a step: with step 0.1 and swing 0.5, step 2
        // starts at 0.2 and step 3 at 0.35. Odd and even are counted from the start of the clip,
        // not of the track's repeat.
        return new Note(instrument, (at + at % 2 * swing) * step, note.Steps * step, note.Hertz, note.Strength);
    }

    /// <summary>
    /// A note at 0.2 held for 0.1 with release 0.05 ends at 0.35; with an echo every 2 steps of
    /// 0.1, three echoes add 0.6.
    /// </summary>
    private float EndOf(Note note) =>
        note.Start + note.Held + note.Instrument.Release + (note.Instrument.Echo > 0 ? Recipe.Echoes * echoSteps * step : 0);
}
