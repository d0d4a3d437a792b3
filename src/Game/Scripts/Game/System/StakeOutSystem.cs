namespace HardTimber;

/// <summary>The stake-out officers in the yard.</summary>
public sealed partial class StakeOutSystem
{
    public void Init()
    {
        // TODO: place the officers.
    }

    public void RefreshManagers(int idx)
    {
        // TODO: have the officers of that card, or all for -1, read their data again.
    }

    public void Update()
    {
        // TODO: the frame tick.
    }

    public void SetReloadReady()
    {
        // TODO: stop until the next Init.
    }
}
