using System.Collections.Concurrent;

namespace HardTimber.Platform;

/// <summary>Carries the services' answers, from whatever thread, to the main thread on a later frame.</summary>
public sealed class AnswerQueue
{
    private readonly ConcurrentQueue<Action> waiting = new();

    public void Post(Action answer) => waiting.Enqueue(answer);

    internal void Deliver()
    {
        // What an answer posts in turn waits for the next frame.
        for (int left = waiting.Count; left > 0 && waiting.TryDequeue(out var answer); left--)
            Guard.Run(answer);
    }
}
