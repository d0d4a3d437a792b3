namespace HardTimber.Engine;

/// <summary>A change over time. It plays from the next tween step, and reads its start value only then.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private float delay;
    private int loops = 1;
    private int loopsDone;
    private bool backAndForth;
    private bool isKept;
    private bool isUnscaled;
    private bool hasStartValue;
    private bool hasStarted;
    private float elapsed;

    private protected Tween() => Tweens.Add(this);

    public object? Id { get; private set; }

    /// <summary>The node whose destruction drops this tween.</summary>
    public Node? Target { get; private set; }

    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsKilled && !IsComplete && !IsPaused;

    /// <summary>A sequence steps this tween, not the frame.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Seconds of one loop.</summary>
    private protected abstract float Duration { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times or <see cref="Forever"/>, from the start or back and forth.</summary>
    public Tween SetLoops(int count, bool backAndForth = false)
    {
        (loops, this.backAndForth) = (count, backAndForth);
        return this;
    }

    public Tween SetId(object id)
    {
        Id = id;
        return this;
    }

    public Tween SetTarget(Node node)
    {
        Target = node;
        return this;
    }

    public Tween SetUnscaled()
    {
        isUnscaled = true;
        return this;
    }

    /// <summary>Keeps the tween after it completes, so that it can be restarted.</summary>
    public Tween Keep()
    {
        isKept = true;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Puts the start value back and pauses.</summary>
    public void Rewind()
    {
        if (IsKilled)
            return;
        RestoreStartValue();
        ResetClock();
        Pause();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end and runs the callbacks. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (!IsKilled && loops != Forever)
            Seek(TotalDuration);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsKilled = true;
    }

    internal void Step()
    {
        if (Target is { IsDestroyed: true })
            Kill();
        if (IsPlaying && !IsNested)
            Seek(elapsed + (isUnscaled ? Time.UnscaledDelta : Time.Delta));
    }

    internal void Seek(float time)
    {
        elapsed = time;
        if (IsComplete || IsKilled || time < delay || Target is { IsDestroyed: true })
            return;
        StartOnce();

        bool ends = time >= TotalDuration;
        int loop = ends ? loops - 1 : Duration > 0 ? (int)((time - delay) / Duration) : 0;
        if (loop > loopsDone)
        {
            loopsDone = loop;
            BeginLoop();
        }

        float inLoop = ends ? Duration : time - delay - loop * Duration;
        Apply(backAndForth && loop % 2 == 1 ? Duration - inLoop : inLoop);
        Guard.Run(onUpdate);
        if (!ends || IsKilled || IsComplete)
            return;
        IsComplete = true;
        IsKilled = !isKept && !IsNested;
        Guard.Run(onComplete);
    }

    internal virtual void ResetClock() => (elapsed, loopsDone, hasStarted, IsComplete) = (0, 0, false, false);

    internal void RestoreStartValue()
    {
        if (hasStartValue)
            ApplyStart();
    }

    private protected virtual void ReadStartValue() { }

    private protected virtual void BeginLoop() { }

    private protected abstract void ApplyStart();

    private protected abstract void Apply(float time);

    private void StartOnce()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        Guard.Run(onStart);
        if (!hasStartValue)
            ReadStartValue();
        hasStartValue = true;
    }
}

/// <summary>A tween of one value: it reads where the value starts, then is told its eased progress.</summary>
internal sealed class ValueTween<T>(float seconds, Func<T> read, Action<T, float> write) : Tween
{
    private T start = default!;

    private protected override float Duration => seconds;

    private protected override void ReadStartValue() => start = read();

    private protected override void ApplyStart() => write(start, 0);

    private protected override void Apply(float time) => write(start, seconds > 0 ? Ease.At(time / seconds) : 1);
}
