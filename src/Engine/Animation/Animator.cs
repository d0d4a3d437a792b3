namespace HardTimber.Engine;

/// <summary>
/// A state machine of clips; it begins in the state that was added first. Requests and triggers take effect at its
/// next step, never inside the call. Deactivation resets it without exit callbacks.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly List<(string? From, string To, string Parameter, bool? Flag)> transitions = [];
    private readonly HashSet<string> raised = [];
    private AnimatorState? current;
    private (AnimatorState State, float? Progress)? request;
    private float eventsRunUpTo;
    private int resets;

    public event Action<string>? StateEntered;

    /// <summary>Each step inside a state, with its normalised time.</summary>
    public event Action<string, float>? StateUpdated;

    public event Action<string>? StateExited;

    public string CurrentState => current?.Name ?? "";

    /// <summary>Clip lengths spent in the current state; it goes on past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Adds a state. The pose is given the clip's progress from 0 to 1.</summary>
    public AnimatorState State(string name, float seconds = 0, Action<float>? pose = null)
    {
        var state = new AnimatorState(name, seconds, pose);
        // A template may replace a stock state with its own.
        int index = states.FindIndex(other => other.Name == name);
        if (index < 0)
            states.Add(state);
        else
            states[index] = state;
        return state;
    }

    /// <summary>A trigger that leads to a state, from one state or from any.</summary>
    public void OnTrigger(string trigger, string to, string? from = null) => transitions.Add((from, to, trigger, null));

    public void OnFlag(string flag, bool value, string to, string? from = null) => transitions.Add((from, to, flag, value));

    public bool Has(string state) => states.Exists(other => other.Name == state);

    /// <summary>Asks for a state. With a start <paramref name="progress"/> it restarts even when it is playing already.</summary>
    public void Play(string state, float? progress = null)
    {
        if (FindState(state) is { } found && Node.IsActive)
            request = (found, progress);
    }

    public void SetTrigger(string trigger) => SetFlag(trigger, true);

    public void ResetTrigger(string trigger) => SetFlag(trigger, false);

    public void SetFlag(string flag, bool value)
    {
        if (!value)
            raised.Remove(flag);
        else if (Node.IsActive)
            raised.Add(flag);
    }

    protected override void OnDisable()
    {
        if (Node.IsActive)
            return;
        (current, request, NormalizedTime) = (null, null, 0);
        raised.Clear();
        resets++;
    }

    private protected override void OnAnimate()
    {
        int resetsBefore = resets;
        if (request is var (asked, progress) && (asked != current || progress is not null))
        {
            request = null;
            Enter(asked, progress ?? 0);
        }
        else
        {
            request = null;
            Advance();
        }

        if (resets == resetsBefore && current is { } state)
            Present(state, resetsBefore);
    }

    private void Advance()
    {
        if (current is null && states.Count > 0)
            Enter(states[0], 0);
        else if (current is null)
            return;
        else if (TakeTransition(current) is { } target)
            Enter(target, 0);
        else if (NormalizedTime >= 1 && current.Next is not null && FindState(current.Next) is { } next)
            Enter(next, 0);
        else
            NormalizedTime += current.Seconds > 0 ? Time.Delta / current.Seconds : 1;
    }

    private AnimatorState? TakeTransition(AnimatorState state)
    {
        foreach (var (from, to, parameter, flag) in transitions)
        {
            if (from is not null && from != state.Name)
                continue;
            bool holds = flag is null ? raised.Remove(parameter) : raised.Contains(parameter) == flag;
            if (holds && to != state.Name)
                return FindState(to);
        }
        return null;
    }

    private void Enter(AnimatorState state, float progress)
    {
        var left = current;
        (current, NormalizedTime, eventsRunUpTo) = (state, progress, progress - 1e-6f);
        // A restart is not a change: leaving "Hide" twice would pay a reward twice.
        if (left == state)
            return;

        int resetsBefore = resets;
        if (left is not null)
            Guard.Run(StateExited, left.Name);
        if (resets == resetsBefore)
            Guard.Run(StateEntered, state.Name);
    }

    private void Present(AnimatorState state, int resetsBefore)
    {
        float from = eventsRunUpTo;
        float time = eventsRunUpTo = NormalizedTime;
        // Once it has shown its last pose a finished clip lets go, so that code can move the same nodes.
        if (state.IsLooping || from < 1)
            state.Pose?.Invoke(state.IsLooping ? time % 1 : MathF.Min(time, 1));

        foreach (var (progress, action) in state.Events)
        {
            if (from < progress && progress <= time && resets == resetsBefore)
                Guard.Run(action);
        }
        if (resets == resetsBefore)
            StateUpdated?.Invoke(state.Name, time);
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        Log.Error($"The animator of \"{Node.Path}\" has no state \"{name}\".");
        return null;
    }
}
