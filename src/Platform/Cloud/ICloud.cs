namespace HardTimber.Platform;

/// <summary>The body of a reply, whatever its status, or the reason why none came.</summary>
public readonly record struct CloudReply(string Text, string? ConnectionError = null);

/// <summary>The cloud's two functions, which take and return JSON.</summary>
public interface ICloud
{
    const string SavePath = "/SaveUserData";
    const string LoadPath = "/LoadUserData";

    void Post(string path, string json, Action<CloudReply> onDone);
}
