namespace HardTimber.Playtest;

/// <summary>Outside services on a bad day.</summary>
internal static class FailingServices
{
    /// <summary>What the broken cloud says when it cannot be reached; the game rightly logs it as an error.</summary>
    public const string ConnectionError = "No route.";

    /// <summary>The errors that those replies rightly cause: the PC edition also logs a phone's save that it refuses.</summary>
    public static readonly string[] ErrorsCaused = [ConnectionError, "Trying to load SQLite data in PC"];

    private static readonly CloudReply[] BadReplies =
        [new("", ConnectionError), new("<html>502</html>"), new("""{"result":7}"""), new("""{"result":1,"items":{"binary":"AAAA"}}""")];

    /// <summary>Breaks each of them now and then.</summary>
    public static void BreakSome(Services services, Random dice)
    {
        if (dice.Next(4) == 0)
            services.Cloud = new CannedCloud(BadReplies[dice.Next(BadReplies.Length)]);
        if (dice.Next(6) == 0)
            services.Ads = new HouseAds(new AnswerQueue()); // Nobody delivers that queue, so it never answers.
        if (dice.Next(6) == 0)
            services.TimeServer = new MuddledTimeServer();
    }

    private sealed class MuddledTimeServer : ITimeServer
    {
        public void FetchDate(Action<string?> onDone) => Services.Current.Answers.Post(() => onDone("teatime"));
    }
}

/// <summary>A cloud that gives the same reply to everything.</summary>
public sealed class CannedCloud(CloudReply reply) : ICloud
{
    public void Post(string path, string json, Action<CloudReply> onDone) => Services.Current.Answers.Post(() => onDone(reply));
}
