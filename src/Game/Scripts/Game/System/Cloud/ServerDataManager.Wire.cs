using System.Text.Json;
using System.Text.Json.Serialization;

namespace HardTimber;

// The requests and replies as they travel: the fields are the JSON keys.
public sealed partial class ServerDataManager
{
    // Made at build time: working the types out by reflection on a first request would stall the frame.
    private static readonly JsonSerializerOptions WireFormat = WireTypes.Default.Options;

    private static string ToJson<T>(T record) => JsonSerializer.Serialize(record, WireFormat);

    private static T? FromJson<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, WireFormat);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public sealed class SendSaveData
    {
        public string userid = "";
        public long saveDate;
        public string binary = "";
    }

    public sealed class SendLoadData
    {
        public string userid = "";
    }

    public class ResultData
    {
        public const int Success = 1;

        public int result;
    }

    public sealed class ResultLoadData : ResultData
    {
        public Items items = new();
    }

    /// <summary>The stored copy. Its date is the uploader's local time, in ticks.</summary>
    public sealed class Items
    {
        public string binary = "";
        public long saveDate;
        public string? userid;

        internal bool IsWhole => binary != "" && saveDate >= 0 && saveDate <= DateTime.MaxValue.Ticks;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(SendSaveData))]
    [JsonSerializable(typeof(SendLoadData))]
    [JsonSerializable(typeof(ResultData))]
    [JsonSerializable(typeof(ResultLoadData))]
    private sealed partial class WireTypes : JsonSerializerContext;

    /// <summary>A save together with the file that it came from.</summary>
    public sealed record DataSet(string filePath, string data);
}
