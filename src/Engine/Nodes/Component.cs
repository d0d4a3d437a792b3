using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace HardTimber.Engine;

/// <summary>Behaviour on a node: created at its first activation, enabled, started, updated, disabled, destroyed.</summary>
public abstract class Component : IHasNode
{
    private static readonly Dictionary<Type, bool> WantsFramesByType = [];

    private List<IDisposable>? owned;
    private bool isCreated;
    private bool isStarted;
    private bool isInUpdates;
    private bool wasActive;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled and on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Changes when the routines started so far must stop.</summary>
    internal int RoutineEpoch { get; private set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Switches the component's node.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Runs a routine to its first wait. It stops when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => Scene.Doom(Node, this, 0);

    /// <summary>Has a subscription disposed when this component is destroyed.</summary>
    public void Own(IDisposable disposable)
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (owned ??= []).Add(disposable);
    }

    /// <summary>Runs as soon as the component is on its node, active or not.</summary>
    protected virtual void OnAttach() { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after routines, tweens, animators and layout.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    private protected virtual void OnAnimate() { }

    internal void Attach(Node node)
    {
        Node = node;
        node.BlocksPointer |= this is IPointerHandler;
        OnAttach();
        Refresh();
    }

    internal void Refresh()
    {
        if (IsDestroyed)
            return;
        if (wasActive && !Node.IsActive)
            StopAllRoutines();
        wasActive = Node.IsActive;

        if (Node.IsActive && !isCreated)
        {
            isCreated = true;
            Guard.Run(static self => self.OnCreate(), this);
        }

        bool running = Enabled && Node.IsActive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Enable();
        else
            Guard.Run(static self => self.OnDisable(), this);
    }

    internal void RunStart()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        OnStart();
    }

    internal void RunUpdate()
    {
        RunStart();
        if (IsRunning)
            OnUpdate();
    }

    internal void RunAnimate() => OnAnimate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal bool LeaveUpdatesIfIdle()
    {
        isInUpdates = IsRunning;
        return !isInUpdates;
    }

    internal void RunDestroy()
    {
        if (IsDestroyed)
            return;
        if (isCreated)
            Guard.Run(static self => self.OnDestroy(), this);
        IsDestroyed = true;
        StopAllRoutines();
        owned?.ForEach(disposable => disposable.Dispose());
    }

    private void Enable()
    {
        if (!isStarted)
            Scene.QueueStart(this);
        if (!isInUpdates && WantsFrames(GetType()))
        {
            isInUpdates = true;
            Scene.JoinUpdates(this);
        }
        Guard.Run(static self => self.OnEnable(), this);
    }

    // Most components are pictures and texts with nothing to do each frame; they stay out of the frame loop.
    private static bool WantsFrames(Type type)
    {
        if (!WantsFramesByType.TryGetValue(type, out bool wants))
            WantsFramesByType[type] = wants = new[] { nameof(OnUpdate), nameof(OnAnimate), nameof(OnLateUpdate) }.Any(Overrides);
        return wants;

        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
    }
}
