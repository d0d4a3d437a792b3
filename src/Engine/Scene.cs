namespace HardTimber.Engine;

/// <summary>The tree of everything that exists, and the order in which a frame runs it.</summary>
public static class Scene
{
    private static readonly List<Component> Starting = [];
    private static readonly List<Component> Updating = [];
    private static readonly List<(Node Node, Component? Component, float Delay)> Doomed = [];

    static Scene() => Statics.ClearOnStop(() =>
    {
        Starting.Clear();
        Updating.Clear();
        Doomed.Clear();
        Root = Node.CreateRoot();
    });

    /// <summary>Covers the design screen. A node is active only while it hangs below this one.</summary>
    public static Node Root { get; private set; } = Node.CreateRoot();

    /// <summary>The first active node of that name, or null.</summary>
    public static Node? Find(string name) => Root.Descendants().FirstOrDefault(node => node.IsActive && node.Name == name);

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last. A paused game only counts the time.</summary>
    public static void Step(double seconds)
    {
        Time.Pass(seconds);
        Mixer.Advance((float)seconds);
        if (App.IsPaused)
            return;

        Time.BeginFrame(seconds);
        Input.Step();
        Templates.Step();
        StartComponents();
        RunPhase(static component => component.RunUpdate());
        Routine.Step();
        Tweens.Step();
        RunPhase(static component => component.RunAnimate());
        StartComponents();
        Layout.Flush();
        RunPhase(static component => component.RunLateUpdate());
        Routine.StepEndOfFrame();
        DestroyDoomed();
        Updating.RemoveAll(static component => component.LeaveUpdatesIfIdle());
    }

    internal static void QueueStart(Component component) => Starting.Add(component);

    internal static void JoinUpdates(Component component) => Updating.Add(component);

    internal static void Doom(Node node, Component? component, float delay) => Doomed.Add((node, component, delay));

    private static void StartComponents()
    {
        for (int i = 0; i < Starting.Count; i++)
            Guard.Run(static component => component.RunStart(), Starting[i]);
        Starting.Clear();
    }

    private static void RunPhase(Action<Component> phase)
    {
        // By index, because a callback may enable more components.
        for (int i = 0; i < Updating.Count; i++)
        {
            if (Updating[i].IsRunning)
                Guard.Run(phase, Updating[i]);
        }
    }

    private static void DestroyDoomed()
    {
        for (int i = 0; i < Doomed.Count; i++)
        {
            var (node, component, delay) = Doomed[i];
            if (delay > 0)
            {
                Doomed[i] = (node, component, MathF.Max(0, delay - Time.Delta));
                continue;
            }

            Doomed.RemoveAt(i--);
            if (component is null)
                node.DestroyNow();
            else
                node.RemoveNow(component);
        }
    }
}
