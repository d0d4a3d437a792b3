namespace HardTimber.Platform;

/// <summary>A clock that the player cannot set.</summary>
public interface ITimeServer
{
    /// <summary>Answers with the "date" header of a successful reply, and with null in every other case.</summary>
    void FetchDate(Action<string?> onDone);
}

/// <summary>Asks any web server for its date.</summary>
internal sealed class HttpTimeServer(WebClient web, Uri address) : ITimeServer
{
    // Start-up waits for this.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    public void FetchDate(Action<string?> onDone) =>
        web.Send(new HttpRequestMessage(HttpMethod.Get, new Uri(address, "/")), Timeout,
            HttpCompletionOption.ResponseHeadersRead, response => Task.FromResult(DateOf(response)), (date, _) => onDone(date));

    private static string? DateOf(HttpResponseMessage response) =>
        response.IsSuccessStatusCode && response.Headers.NonValidated.TryGetValues("date", out var date) ? date.ToString() : null;
}
