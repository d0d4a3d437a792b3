namespace HardTimber.Platform;

/// <summary>Sends HTTP requests in the background and always answers, on the main thread, within the time-out.</summary>
internal sealed class WebClient(AnswerQueue answers) : IDisposable
{
    /// <summary>What the caller is told when the time-out ends a request.</summary>
    public const string TimedOut = "The request timed out.";

    private const int LargestReply = 16 * 1024 * 1024;

    private readonly Lazy<HttpClient> client =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestReply });

    /// <param name="read">Takes what is wanted out of the response, off the main thread.</param>
    /// <param name="onDone">Gets what was read, or else the reason why there was no response.</param>
    public void Send(HttpRequestMessage request, TimeSpan timeout, HttpCompletionOption completion,
        Func<HttpResponseMessage, Task<string?>> read, Action<string?, string?> onDone) => Task.Run(async () =>
    {
        string? value = null;
        string? error = null;
        try
        {
            using var deadline = new CancellationTokenSource(timeout);
            using var response = await client.Value.SendAsync(request, completion, deadline.Token);
            value = await read(response);
        }
        catch (Exception fault)
        {
            // The game waits for the answer with the screen locked, so nothing may escape.
            error = fault is OperationCanceledException ? TimedOut : fault.Message;
        }

        request.Dispose();
        answers.Post(() => onDone(value, error));
    });

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }
}
