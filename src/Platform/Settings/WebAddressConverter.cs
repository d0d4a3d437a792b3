using System.Text.Json;
using System.Text.Json.Serialization;

namespace HardTimber.Platform;

/// <summary>Admits http and https addresses only, since the system would as gladly open a file or a program.</summary>
internal sealed class WebAddressConverter : JsonConverter<Uri>
{
    public override Uri? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string? text = reader.GetString();
        if (string.IsNullOrWhiteSpace(text))
            return null;

        return Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new JsonException("An address must begin with http:// or https://.");
    }

    public override void Write(Utf8JsonWriter writer, Uri value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.AbsoluteUri);
}
