namespace HardTimber.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float length;
    private float lastStart;

    internal Sequence() { }

    private protected override float Duration => length;

    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        length = MathF.Max(length, start + tween.TotalDuration);
        // The callbacks of a sequence nearly always use what it moves, so it goes when that goes.
        if (Target is null && tween.Target is { } target)
            SetTarget(target);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Tweens.After(0, action));

    internal override void ResetClock()
    {
        base.ResetClock();
        entries.ForEach(entry => entry.Tween.ResetClock());
    }

    private protected override void BeginLoop()
    {
        Apply(length);
        entries.ForEach(entry => entry.Tween.ResetClock());
    }

    private protected override void ApplyStart()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            entries[i].Tween.RestoreStartValue();
    }

    private protected override void Apply(float time)
    {
        for (int i = 0; i < entries.Count && entries[i].Start <= time && !IsKilled; i++)
        {
            var (start, tween) = entries[i];
            // Comparing ends, not differences, keeps rounding from leaving a tween just short of its own.
            tween.Seek(time >= start + tween.TotalDuration ? tween.TotalDuration : time - start);
        }
    }
}
