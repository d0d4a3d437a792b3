namespace HardTimber;

/// <summary>The schedule of the event seasons.</summary>
public sealed partial class EventManager
{
    public void Init()
    {
        // TODO: find the open season.
    }
}
