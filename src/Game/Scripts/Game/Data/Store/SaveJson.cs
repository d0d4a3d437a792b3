using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace HardTimber;

/// <summary>The JSON form of a list family.</summary>
internal sealed record PCDataCollection<T>(List<T>? data);

/// <summary>The JSON form of the save records: one member for each column, with date-times as ticks.</summary>
internal static class SaveJson
{
    /// <summary>Stands in the cloud-save text for a family that was never saved.</summary>
    public const string NeverSaved = "{}";

    private static readonly JsonSerializerOptions Format = new()
    {
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TicksConverter() },
    };

    public static bool IsNeverSaved(string text) => text is "" or NeverSaved;

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Format);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Format) ?? throw new InvalidDataException($"No {typeof(T).Name} in the text.");

    private sealed class TicksConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetInt64());

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value.Ticks);
    }
}
