using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace HardTimber.Platform;

/// <summary>Answers the cloud functions in process, keeping one file for each user in a folder.</summary>
public sealed class FolderCloud(string folder, AnswerQueue answers) : ICloud
{
    private const string Failure = """{"result":0}""";
    private const string Success = """{"result":1}""";

    public void Post(string path, string json, Action<CloudReply> onDone)
    {
        var reply = Answer(path, json);
        answers.Post(() => onDone(reply));
    }

    private CloudReply Answer(string path, string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject request || request["userid"]?.ToString() is not { Length: > 0 } userId)
                return new(Failure);

            return new(path switch
            {
                ICloud.SavePath => Save(userId, request),
                ICloud.LoadPath => Load(userId),
                _ => Failure,
            });
        }
        catch (JsonException)
        {
            return new(Failure);
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            return new("", fault.Message);
        }
    }

    private string Save(string userId, JsonObject copy)
    {
        copy.Remove("userid");
        SafeFile.Replace(FileOf(userId), Encoding.UTF8.GetBytes(copy.ToJsonString()));
        return Success;
    }

    private string Load(string userId)
    {
        string file = FileOf(userId);
        if (!File.Exists(file) || JsonNode.Parse(File.ReadAllText(file)) is not JsonObject copy)
            return Failure;

        copy["userid"] = userId;
        return new JsonObject { ["result"] = 1, ["items"] = copy }.ToJsonString();
    }

    // Hashed, because the id is a credential and may hold anything, "../" included.
    private string FileOf(string userId) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId))) + ".json");
}
