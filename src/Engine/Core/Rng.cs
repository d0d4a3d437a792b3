namespace HardTimber.Engine;

/// <summary>Uniform random numbers from the host's source, so that a seeded run repeats.</summary>
public static class Rng
{
    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max) => max <= min ? min : Host.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Host.Random.NextSingle();
}
