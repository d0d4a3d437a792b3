using System.Globalization;
using System.Text.Json.Nodes;

namespace HardTimber.Platform;

/// <summary>A name with a text or a whole number. Written as a pair: <c>("ref", "shop")</c>.</summary>
public readonly record struct EventParameter(string Name, string? Text, long Number = 0)
{
    public static implicit operator EventParameter((string Name, string Text) pair) => new(pair.Name, pair.Text);

    public static implicit operator EventParameter((string Name, int Number) pair) => new(pair.Name, null, pair.Number);
}

/// <summary>A service that records analytics events.</summary>
public interface IEventSink
{
    void Record(string eventName, params EventParameter[] parameters);
}

/// <summary>Writes each event as a line of JSON to a file on this machine. A full file replaces the one before it.</summary>
public sealed class EventFile(string path, long sizeLimit = 512 * 1024) : IEventSink
{
    private bool hasComplained;

    public void Record(string eventName, params EventParameter[] parameters)
    {
        try
        {
            RollingFile.Append(path, Line(eventName, parameters), sizeLimit);
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            if (!hasComplained)
                Log.Info($"Analytics events are being dropped: {fault.Message}");
            hasComplained = true;
        }
    }

    private static string Line(string eventName, EventParameter[] parameters)
    {
        var line = new JsonObject
        {
            ["time"] = Host.Clock.GetUtcNow().ToString("u", CultureInfo.InvariantCulture),
            ["event"] = eventName,
        };
        if (parameters.Length > 0)
        {
            var values = new JsonObject();
            foreach (var (name, text, number) in parameters)
                values[name] = text is null ? JsonValue.Create(number) : JsonValue.Create(text);
            line["parameters"] = values;
        }

        return line.ToJsonString() + "\n";
    }
}
