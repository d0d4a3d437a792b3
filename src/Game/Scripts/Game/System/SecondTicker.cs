namespace HardTimber;

/// <summary>Adds up frame time for a system that acts once a second.</summary>
public sealed class SecondTicker
{
    private float deltaTime;

    /// <summary>Ask once a frame. The frame on which a second is spent adds no time of its own.</summary>
    public bool Tick()
    {
        bool isDue = deltaTime >= 1;
        deltaTime += isDue ? -1 : Time.Delta;
        return isDue;
    }

    /// <summary>Makes the next frame a tick.</summary>
    public void Hurry() => deltaTime += 1;
}
