/*
 * Posts JSON to a cloud function through WebClient, whose answer, queued for the main thread,
 * becomes a CloudReply holding either the body or the connection error.
 */
using System.Text;

namespace HardTimber.Platform;

/// <summary>Calls the cloud functions on a server.</summary>
internal sealed class HttpCloud(WebClient web, Uri address, TimeSpan timeout) : ICloud
{
    // Misspelt, but it is what the service expects.
    private const string ContentType = "aaplication/json";

    public void Post(string path, string json, Action<CloudReply> onDone)
    {
        // The path brings its own slash, so "/api/" and "/SaveUserData" join as
        // "/api/SaveUserData", without a double one.
        var request = new HttpRequestMessage(HttpMethod.Post, address.AbsoluteUri.TrimEnd('/') + path)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new(ContentType) } },
        };
        web.Send(request, timeout, HttpCompletionOption.ResponseContentRead,
            async response => Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()),
            (text, error) => onDone(new CloudReply(text ?? "", error)));
    }
}
