/*
 * Runs iterators in slices across frames. Start runs the steps at once up to their first wait,
 * then Step and StepEndOfFrame resume them from the shared Running list. Both passes go by index
 * because resumed code may start more routines, so finished ones stay listed until the
 * end-of-frame pass has run.
 */
using System.Collections;

namespace HardTimber.Engine;

/// <summary>Steps that span frames. A routine runs to its first wait when started, and stops with its node.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> stack = new();
    private readonly Component owner;
    /// <summary>
    /// Copied at the start; once the owner's number differs, IsDone turns true without a call to
    /// Stop.
    /// </summary>
    private readonly int epoch;
    private object? awaited;
    private long waitingSince;
    private bool isStopped;

    static Routine() => Statics.ClearOnStop(Running.Clear);

    private Routine(Component owner) => (this.owner, epoch) = (owner, owner.RoutineEpoch);

    public bool IsDone => isStopped || owner.RoutineEpoch != epoch;

    public void Stop() => isStopped = true;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        if (!owner.Node.IsActive)
        {
            Log.Error($"A routine cannot start on the inactive \"{owner.Node.Path}\".");
            routine.Stop();
            return routine;
        }

        routine.stack.Push(steps);
        Running.Add(routine);
        routine.Resume(force: true);
        return routine;
    }

    internal static void Step()
    {
        for (int i = 0; i < Running.Count; i++)
        {
            // A routine that began its wait in frame 7 is first asked in frame 8, so one started
            // during this loop is skipped. EndOfFrame needs its own test because its IsOver is
            // always true.
            if (Running[i].waitingSince < Time.Frame && Running[i].awaited != Wait.EndOfFrame)
                Running[i].Resume(force: false);
        }
    }

    internal static void StepEndOfFrame()
    {
        // The count is fixed first, so a routine started in this pass that yields EndOfFrame waits
        // for the next frame's pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].awaited == Wait.EndOfFrame)
                Running[i].Resume(force: true);
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    private bool IsWaitOver() => awaited switch
    {
        null => true,
        Wait wait => wait.IsOver(),
        Routine other => other.IsDone,
        _ => throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}."),
    };

    private void Resume(bool force)
    {
        try
        {
            if (!IsDone && (force || IsWaitOver()))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // An unsupported yielded value also ends here, thrown by IsWaitOver a frame later.
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        // Entering or finishing inner steps costs no frame: the loop goes straight on with
        // whatever is on top of the stack.
        while (!IsDone)
        {
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop();
                isStopped |= stack.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                stack.Push(inner);
            }
            else
            {
                (awaited, waitingSince) = (steps.Current, Time.Frame);
                return;
            }
        }
    }
}
