/*
 * Turns keyframe text into clips, and gives a track's value at any time. Parse opens a clip at
 * each clip line and hangs the track lines below it on that clip. Rig poses a part by asking its
 * tracks for their values through At.
 */
namespace HardTimber.Engine;

/// <summary>
/// Rig.OwnPose uses these numbers as indexes into its list of rest values, so the order here must
/// match that list.
/// </summary>
internal enum PartProperty
{
    X,
    Y,
    Rot,
    Sx,
    Sy,
    Scale,
    Alpha,
    Show,
}

/// <summary>The keyframes of one property of one part.</summary>
internal sealed record RigTrack(int Part, PartProperty Property, Ease Ease, (float Time, float Value)[] Keys)
{
    public float At(float time)
    {
        if (Property != PartProperty.Show)
            return Easing.Through(time, Ease, Keys);

        // Show does not blend: the latest key at or before the time holds. With keys 0:1 and
        // 0.2:0, time 0.1 gives 1 and time 0.2 gives 0.
        int key = Keys.Length - 1;
        while (key > 0 && Keys[key].Time > time)
            key--;
        return Keys[key].Value;
    }
}

/// <summary>A named motion of a rig. docs/content.md describes the text it is read from.</summary>
public sealed class RigClip(string name, float seconds)
{
    public string Name { get; } = name;
    public float Seconds { get; } = seconds;

    internal List<RigTrack> Tracks { get; } = [];

    /// <summary>Reads clips. Tracks of parts that the rig lacks are dropped, so one text can serve many rigs.</summary>
    internal static List<RigClip> Parse(string text, Func<string, int> findPart)
    {
        var clips = new List<RigClip>();
        foreach (string line in text.Split('\n'))
        {
            switch (line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                case ["clip", var name, var seconds]:
                    clips.Add(new(name, SvgFile.Number(seconds)));
                    break;
                case [var part, var property, .. { Length: > 0 } keys] when clips.Count > 0:
                    // The part is looked up first, so the property and keys of a dropped track are
                    // not even parsed.
                    if (findPart(part) is >= 0 and var index)
                        clips[^1].Tracks.Add(ParseTrack(index, property, keys));
                    break;
                default:
                    throw new InvalidDataException($"Not a clip or a track: {line.Trim()}");
            }
        }
        // Clips of one name all stay in the list; Rig keeps the last, so a file's own clip
        // replaces a shared one.
        return clips;
    }

    private static RigTrack ParseTrack(int part, string property, string[] words)
    {
        bool linear = words[0] == "linear";
        var keys = words.Skip(linear ? 1 : 0).Select(word => word.Split(':')).Select(key => (SvgFile.Number(key[0]), SvgFile.Number(key[1])));
        return new(part, Enum.Parse<PartProperty>(property, ignoreCase: true), linear ? Ease.Linear : Ease.InOutSine, [.. keys]);
    }
}
