using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>Where a part of a rig is at one moment, in the SVG's own coordinates.</summary>
internal readonly record struct PartPose(Matrix3x2 Matrix, float Alpha);

internal sealed record RigPart(Sprite Sprite, Vector2 Pivot, int Parent, bool IsHidden);

/// <summary>SVG parts with keyframes. It serves as a skeletal animation, and as the source of numbered atlas frames.</summary>
public sealed class Rig
{
    public const float SecondsPerFrame = 0.05f;

    private readonly Dictionary<string, RigClip> clips = [];

    // Made whole before the rig is handed out and never changed, as the art thread reads it beside the frame. A clip's
    // frames are made once, when it first plays: most clips of most rigs never do.
    private readonly Dictionary<RigClip, Lazy<Sprite[]>> frames = [];
    private readonly Lazy<Atlas> atlas;

    internal Rig(string name, SvgFile file)
    {
        (Name, Size) = (name, file.Size);
        var groups = file.Elements("g").ToList();
        Parts = [.. groups.Select(group => new RigPart(
            file.ToSprite(name, group),
            SvgFile.Numbers(group, "data-pivot") is [var x, var y] ? new(x, y) : Size / 2,
            group.Attribute("data-parent") is { } parent ? FindPart(parent.Value) : -1,
            group.Attribute("data-hidden")?.Value == "1"))];

        string shared = file.Root.Attribute("data-clips") is { } clipsName ? Art.ReadClips(clipsName.Value) : "";
        foreach (var clip in RigClip.Parse($"{shared}\n{file.Elements("metadata").FirstOrDefault()?.Value}", FindPart))
            clips[clip.Name] = clip;
        // Made in methods of their own, so that what they keep for later does not hold this file's tree.
        foreach (var clip in clips.Values)
            frames[clip] = LaterFramesOf(clip);
        atlas = new(MakeAtlas);

        int FindPart(string id) => groups.FindIndex(group => group.Attribute("id")?.Value == id);
    }

    public string Name { get; }
    public Vector2 Size { get; }
    public IReadOnlyDictionary<string, RigClip> Clips => clips;

    /// <summary>Every clip as frames called Name_Clip_01, Name_Clip_02 and so on.</summary>
    public Atlas Frames => atlas.Value;

    internal IReadOnlyList<RigPart> Parts { get; }

    internal Sprite FrameAt(RigClip clip, float time)
    {
        var all = frames[clip].Value;
        return all[Math.Min((int)(time / SecondsPerFrame), all.Length - 1)];
    }

    /// <summary>Fills one pose for each part; without a clip, the rest pose.</summary>
    internal void Pose(RigClip? clip, float time, Span<PartPose> poses)
    {
        Span<PartPose> own = stackalloc PartPose[Parts.Count];
        for (int part = 0; part < own.Length; part++)
            own[part] = OwnPose(part, clip, time);

        for (int part = 0; part < own.Length; part++)
        {
            var pose = own[part];
            for (int parent = Parts[part].Parent; parent >= 0; parent = Parts[parent].Parent)
                pose = new(pose.Matrix * own[parent].Matrix, pose.Alpha * own[parent].Alpha);
            poses[part] = pose;
        }
    }

    private PartPose OwnPose(int part, RigClip? clip, float time)
    {
        Span<float> values = [0, 0, 0, 1, 1, 1, 1, Parts[part].IsHidden ? 0 : 1];
        for (int i = 0; i < clip?.Tracks.Count; i++)
        {
            if (clip.Tracks[i] is var track && track.Part == part)
                values[(int)track.Property] = track.At(time);
        }

        var pivot = Parts[part].Pivot;
        var scale = new Vector2(values[(int)PartProperty.Sx], values[(int)PartProperty.Sy]) * values[(int)PartProperty.Scale];
        var matrix = Matrix3x2.CreateScale(scale, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(values[(int)PartProperty.Rot]), pivot)
            * Matrix3x2.CreateTranslation(values[(int)PartProperty.X], values[(int)PartProperty.Y]);
        return new(matrix, values[(int)PartProperty.Alpha] * values[(int)PartProperty.Show]);
    }

    private Lazy<Sprite[]> LaterFramesOf(RigClip clip) => new(() => MakeFrames(clip));

    private Atlas MakeAtlas() =>
        new(Name, clips.Values.SelectMany(clip => frames[clip].Value).Select(frame => (frame.Name, (Func<Sprite>)(() => frame))));

    // A frame's picture is recorded only when it is first drawn.
    private Sprite[] MakeFrames(RigClip clip)
    {
        int count = Math.Max(1, (int)MathF.Round(clip.Seconds / SecondsPerFrame));
        return [.. Enumerable.Range(0, count).Select(index =>
            new Sprite($"{Name}_{clip.Name}_{index + 1:D2}", Size, null, canvas => PaintFrame(canvas, clip, index * SecondsPerFrame)))];
    }

    private void PaintFrame(SKCanvas canvas, RigClip clip, float time)
    {
        Span<PartPose> poses = stackalloc PartPose[Parts.Count];
        Pose(clip, time, poses);
        using var fade = new SKPaint();
        for (int part = 0; part < poses.Length; part++)
        {
            var (matrix, alpha) = poses[part];
            fade.Color = Color.White.WithAlpha(alpha).ToSkia();
            if (alpha > 0)
                canvas.DrawPicture(Parts[part].Sprite.Picture, matrix.ToSkia(), alpha < 1 ? fade : null);
        }
    }
}
