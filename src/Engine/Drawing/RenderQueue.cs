namespace HardTimber.Engine;

/// <summary>
/// Renders started on other threads and handed back to the main thread, which alone starts, takes and keeps them. The
/// rule for what is waited for: a render for this frame is waited for when the frame draws it, and at the frame's end at
/// the latest; a render for a later frame is never waited for, and is kept at the end of the first frame in which it is
/// done, unless a frame draws it first. A render reads only what stays as it is until it is taken.
/// </summary>
internal sealed class RenderQueue<TKey, T>(Func<TKey, string> nameOf) where TKey : notnull
{
    private readonly Dictionary<TKey, (Task<T> Task, bool IsForLater)> started = [];
    private readonly List<TKey> ending = [];

    public int Count => started.Count;

    /// <summary>Done once every render started so far is, whether or not it is taken yet.</summary>
    public Task Done => Task.WhenAll(started.Values.Select(render => render.Task));

    // Most frames render nothing, and a key may be slow to hash.
    public bool Contains(TKey key) => started.Count > 0 && started.ContainsKey(key);

    public bool TryGetTask(TKey key, out Task<T> task)
    {
        bool found = started.TryGetValue(key, out var render);
        task = render.Task;
        return found;
    }

    /// <summary>Whether a render is on its way; asked for this frame, one for later becomes one for this frame.</summary>
    public bool IsStarted(TKey key, bool isForLater)
    {
        MainThread.Check();
        if (started.Count == 0 || !started.TryGetValue(key, out var running))
            return false;
        if (!isForLater && running.IsForLater)
            started[key] = (running.Task, false);
        return true;
    }

    public void Start(TKey key, bool isForLater, Task<T> render)
    {
        MainThread.Check();
        started.Add(key, (render, isForLater));
    }

    /// <summary>Waits for a render and hands it over; false when none was started, or it failed, which is logged.</summary>
    public bool TryTake(TKey key, out T made)
    {
        MainThread.Check();
        made = default!;
        if (!started.Remove(key, out var render))
            return false;
        try
        {
            made = render.Task.GetAwaiter().GetResult();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot render \"{nameOf(key)}\": {exception}");
            return false;
        }
    }

    /// <summary>At a frame's end: hands over every render for this frame, and those for later that are done.</summary>
    public void EndFrame(Action<TKey, T?> keep)
    {
        foreach (var (key, render) in started)
        {
            if (!render.IsForLater || render.Task.IsCompleted)
                ending.Add(key);
        }
        foreach (var key in ending)
            keep(key, TryTake(key, out var made) ? made : default);
        ending.Clear();
    }
}
