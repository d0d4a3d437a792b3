using System.Diagnostics;

namespace HardTimber.Engine;

/// <summary>
/// The thread that runs the game: the scene, the drawing and every cache of pictures belong to it alone. A debug build
/// checks that what is meant for it is called from it.
/// </summary>
public static class MainThread
{
    private static int id = Environment.CurrentManagedThreadId;

    /// <summary>Makes the calling thread the game's, as a game starts in a process that may have run one before.</summary>
    public static void Claim() => id = Environment.CurrentManagedThreadId;

    [Conditional("DEBUG")]
    public static void Check()
    {
        if (Environment.CurrentManagedThreadId != id)
            throw new InvalidOperationException("This belongs to the game's own thread.");
    }
}
