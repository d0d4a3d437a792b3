namespace HardTimber.Engine;

/// <summary>A named state of an <see cref="Animator"/>: a clip that poses nodes by progress, its events, and where it leads.</summary>
public sealed class AnimatorState(string name, float seconds, Action<float>? pose)
{
    public string Name { get; } = name;
    public float Seconds { get; } = seconds;

    internal Action<float>? Pose { get; } = pose;
    internal bool IsLooping { get; private set; }
    internal string? Next { get; private set; }
    internal List<(float Progress, Action Action)> Events { get; } = [];

    public AnimatorState Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Leaves for another state when the clip ends. Without one the state holds its last pose.</summary>
    public AnimatorState Then(string next)
    {
        Next = next;
        return this;
    }

    /// <summary>Calls a method when the clip first passes a progress from 0 to 1.</summary>
    public AnimatorState At(float progress, Action action)
    {
        Events.Add((progress, action));
        return this;
    }
}
