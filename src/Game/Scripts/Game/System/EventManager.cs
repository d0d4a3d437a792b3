namespace HardTimber;

/// <summary>The schedule of the event seasons.</summary>
public sealed partial class EventManager
{
    public void Init()
    {
        // TODO: find the open season.
    }

    public int current_opend_event_idx { get; private set; } = -1; // TODO: the open season.

    public void Update()
    {
        // TODO: the frame tick.
    }

    // TODO: whether the open season has begun.
    public bool isStartEvent => false;
    /// <summary>The theme of the open season; 0 between seasons.</summary>
    public int OpenTheme => Tables.GetTable<EventInfo>().GetData(current_opend_event_idx).theme;
}
