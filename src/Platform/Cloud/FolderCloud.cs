using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace HardTimber.Platform;

/// <summary>Answers the cloud functions in process, keeping one file for each user in a folder.</summary>
/// <param name="timeout">How long a request may take before it is answered as one that timed out.</param>
public sealed class FolderCloud(string folder, AnswerQueue answers, TimeSpan timeout) : ICloud, IDisposable
{
    private const string Failure = """{"result":0}""";
    private const string Success = """{"result":1}""";

    // The copy on the disk is the spare; the save itself is already written, so a quit does not wait long for it.
    private static readonly TimeSpan LongestWaitAtQuit = TimeSpan.FromSeconds(2);

    // Answered one after another, as a server takes them, but off the frame: a copy is flushed to the disk, and the first
    // request readies the hashing and the parser, each of which would hold a frame up for several milliseconds.
    private Task answering = Task.CompletedTask;

    public void Post(string path, string json, Action<CloudReply> onDone)
    {
        int isAnswered = 0;
        answering = answering.ContinueWith(_ => Reply(Answer(path, json)), TaskScheduler.Default);
        // A folder can hang for good, on a share gone away or with a pipe in place of a copy; the game waits for the answer
        // with the screen locked, so it is answered as a silent server would be.
        Task.Delay(timeout).ContinueWith(_ => Reply(new("", WebClient.TimedOut)), TaskScheduler.Default);

        void Reply(CloudReply reply)
        {
            if (Interlocked.Exchange(ref isAnswered, 1) == 0)
                answers.Post(() => onDone(reply));
        }
    }

    /// <summary>Returns once every request so far is answered: the answers are then delivered with the next frame.</summary>
    public void Finish() => answering.Wait();

    /// <summary>Lets the copy that is being written reach the disk before the program ends, if it does so soon.</summary>
    public void Dispose()
    {
        if (!answering.Wait(LongestWaitAtQuit))
            Log.Error("Left while the cloud copy was still being written.");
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
        catch (Exception fault)
        {
            // Whatever went wrong, the caller is answered, or it would wait for good behind its lock. It logs the error,
            // so the whole fault goes with it: the message alone seldom tells which file or why.
            return new("", fault.ToString());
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
