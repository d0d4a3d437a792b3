namespace HardTimber.Engine;

/// <summary>Plays the named clips of a rig, fitted into its node.</summary>
public sealed class RigPlayer : Graphic
{
    private RigClip? clip;
    private bool isLooping;
    private bool isFinished;
    private float time;

    /// <summary>Told the clip's name when it ends, and at the end of each loop.</summary>
    public event Action<string>? Completed;

    public Rig? Rig
    {
        get;
        set
        {
            field = value;
            clip = null;
        }
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>Draws cached frames instead of posing each part: coarser in time but far cheaper, for crowds.</summary>
    public bool UsesFrames { get; set; }

    public string ClipName => clip?.Name ?? "";

    public bool Has(string clipName) => Rig?.Clips.ContainsKey(clipName) == true;

    /// <summary>Plays a clip from its start.</summary>
    public RigPlayer Play(string clipName, bool loop = true)
    {
        if (Rig is not null && Rig.Clips.TryGetValue(clipName, out var found))
            (clip, isLooping, isFinished, time) = (found, loop, false, 0);
        else
            Log.Error($"The rig \"{Rig?.Name}\" has no clip \"{clipName}\".");
        return this;
    }

    private protected override void OnAnimate()
    {
        if (clip is null || isFinished)
            return;
        time += Time.Delta * TimeScale;
        if (time < clip.Seconds)
            return;
        time = isLooping ? time % clip.Seconds : clip.Seconds;
        isFinished = !isLooping;
        Completed?.Invoke(clip.Name);
    }

    // A rig's parts are posed anew each frame, so only one new to the screen is looked at twice.
    internal override bool LooksAhead(Rect rect) => Drawn == default;

    internal override void Draw(Painter painter, Rect rect)
    {
        if (Rig is null)
            return;
        var box = rect.Fit(Rig.Size);
        if (UsesFrames && clip is not null)
        {
            var frame = Rig.FrameAt(clip, time);
            painter.DrawSprite(frame, box, Color);
            float soon = time + Rig.SecondsPerFrame;
            if (Rig.FrameAt(clip, isLooping ? soon % clip.Seconds : soon) is var next && next != frame)
                painter.PrepareSprite(next, box, Color);
            return;
        }

        Span<PartPose> poses = stackalloc PartPose[Rig.Parts.Count];
        Rig.Pose(clip, time, poses);
        for (int i = 0; i < poses.Length; i++)
            painter.DrawSprite(Rig.Parts[i].Sprite, box, Color.WithAlpha(Color.A * poses[i].Alpha), poses[i].Matrix);
    }

    internal override Rect Reach(Rect rect) => rect.Grow(rect.Height / 2);
}
