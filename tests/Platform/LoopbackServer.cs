using System.Net;
using System.Net.Sockets;
using System.Text;

namespace HardTimber.Tests;

/// <summary>A web server on this machine that sends raw replies, so that they can be as wrong as a test needs.</summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Line, Dictionary<string, string> Headers, string Body);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly Func<Request, string?> answer;

    /// <param name="answer">Gives the whole reply, or null to keep the caller waiting.</param>
    public LoopbackServer(Func<Request, string?> answer)
    {
        this.answer = answer;
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    public List<Request> Requests { get; } = [];

    public static string Reply(string body, int status = 200, string headers = "") =>
        $"HTTP/1.1 {status} X\r\n{headers}Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Serve()
    {
        while (!closing.IsCancellationRequested)
        {
            using var client = await listener.AcceptTcpClientAsync(closing.Token);
            var request = await Read(client.GetStream());
            Requests.Add(request);
            if (answer(request) is { } reply)
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
            else
                await Task.Delay(Timeout.Infinite, closing.Token);
        }
    }

    private static async Task<Request> Read(Stream stream)
    {
        // One character a byte, so that the content length can be counted off.
        var reader = new StreamReader(stream, Encoding.Latin1);
        string line = await reader.ReadLineAsync() ?? "";
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            headers[header.Split(':')[0]] = header.Split(':', 2)[1].Trim();

        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new(line, headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}
