using System.Text.Json;
using System.Text.Json.Serialization;

namespace HardTimber.Platform;

/// <summary>The optional settings file in the data folder; docs/settings.md describes it.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private const double LongestTimeoutSeconds = 600;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new WebAddressConverter() },
    };

    public Uri? TimeServer { get; init; }

    public Uri? CloudAddress { get; init; }

    public double CloudTimeoutSeconds
    {
        get;
        init => field = Math.Clamp(value, 0.01, LongestTimeoutSeconds);
    } = 10;

    public Dictionary<Link, Uri?> Links { get; init; } = [];

    public Dictionary<string, JsonElement> Remote { get; init; } = [];

    public string? CheatCode { get; init; }

    public string? CheatPassword { get; init; }

    public string? DebugUserId { get; init; }

    /// <summary>A file that cannot be read is reported and ignored as a whole, so that the game still starts.</summary>
    public static Settings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new();

        try
        {
            return JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Format) ?? new();
        }
        catch (JsonException fault)
        {
            // The reader's own position counts from 0 and would contradict ours.
            string reason = fault.Message.Split(" Path: ")[0];
            Log.Error($"{path}, line {fault.LineNumber + 1}: {reason} The settings are ignored.");
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            Log.Error($"{path}: {fault.Message} The settings are ignored.");
        }

        return new();
    }
}
