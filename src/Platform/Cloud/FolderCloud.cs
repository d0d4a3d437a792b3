using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace HardTimber.Platform;

/// <summary>Answers the cloud functions in process, keeping one file for each user in a folder.</summary>
public sealed class FolderCloud(string folder, AnswerQueue answers) : ICloud, IDisposable
{
    private const string Failure = """{"result":0}""";
    private const string Success = """{"result":1}""";

    // Answered one after another, as a server takes them, but off the frame: a copy is flushed to the disk, and the first
    // request readies the hashing and the parser, each of which would hold a frame up for several milliseconds.
    private Task answering = Task.CompletedTask;

    public void Post(string path, string json, Action<CloudReply> onDone) =>
        answering = answering.ContinueWith(_ =>
        {
            var reply = Answer(path, json);
            answers.Post(() => onDone(reply));
        }, TaskScheduler.Default);

    /// <summary>Returns once every request so far is answered: the answers are then delivered with the next frame.</summary>
    public void Finish() => answering.Wait();

    /// <summary>Lets the copy that is being written reach the disk before the program ends.</summary>
    public void Dispose() => Finish();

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
        catch (Exception fault)
        {
            // Whatever went wrong, the caller is answered, or it would wait for good behind its lock.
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
