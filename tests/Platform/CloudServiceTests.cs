using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace HardTimber.Tests;

public class CloudServiceTests
{
    private static CloudReply Post(ServicesFixture run, string path, string json) =>
        run.Answer<CloudReply>(done => run.Services.Cloud.Post(path, json, done));

    [Fact]
    public void The_folder_keeps_each_users_copy_without_using_the_id_as_a_path()
    {
        using var run = new ServicesFixture();

        Post(run, ICloud.SavePath, """{"userid":"../escape","saveDate":640000000000000001,"binary":"나무"}""");

        var copy = JsonNode.Parse(Post(run, ICloud.LoadPath, """{"userid":"../escape"}""").Text)!["items"]!;
        Assert.Equal(("나무", 640000000000000001), ((string?)copy["binary"], (long)copy["saveDate"]!));
        Assert.Equal("""{"result":0}""", Post(run, ICloud.LoadPath, """{"userid":"other"}""").Text);
        string file = Directory.GetFiles(Path.Combine(run.Folder, "cloud")).Single();
        Assert.DoesNotContain("escape", file + File.ReadAllText(file));
    }

    [Fact]
    public void The_folder_answers_apart_so_that_a_slow_disk_holds_up_no_frame()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var run = new ServicesFixture();
        // The stored copy is a pipe that nobody writes to yet: reading it waits, as a disk that hangs would.
        string cloud = Directory.CreateDirectory(Path.Combine(run.Folder, "cloud")).FullName;
        string copy = Path.Combine(cloud, Convert.ToHexStringLower(SHA256.HashData("player"u8)) + ".json");
        Process.Start("mkfifo", [copy]).WaitForExit();

        // The pipe is written only once the request has been made: one that read the disk as it was made would wait here for
        // good, which the suite's guard against hanging tests reports.
        var reply = run.Answer<CloudReply>(done =>
        {
            run.Services.Cloud.Post(ICloud.LoadPath, """{"userid":"player"}""", done);
            File.WriteAllText(copy, """{"binary":"나무","saveDate":1}""");
        });

        Assert.Equal("나무", (string?)JsonNode.Parse(reply.Text)!["items"]!["binary"]);
    }

    [Fact]
    public async Task A_folder_that_hangs_for_good_is_answered_within_the_time_out_and_lets_the_program_end()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var run = new ServicesFixture("""{ "cloudTimeoutSeconds": 0.3 }""");
        // Neither pipe is ever opened from its other end while the game waits, as with a share that has gone away.
        string copy = Pipe(run, "player", ".json");
        string unwritten = Pipe(run, "writer", ".json.tmp");

        Assert.NotNull(Post(run, ICloud.LoadPath, """{"userid":"player"}""").ConnectionError);
        Assert.NotNull(Post(run, ICloud.SavePath, """{"userid":"writer","binary":"나무"}""").ConnectionError);
        await Task.Run(((IDisposable)run.Services.Cloud).Dispose);
        Assert.Contains(run.Errors, line => line.Contains("cloud copy"));

        // Lets the stuck requests go, so that no thread is left waiting once the test is over.
        File.WriteAllText(copy, "{}");
        using (var pipe = File.OpenRead(unwritten))
            pipe.CopyTo(Stream.Null);
    }

    [Fact]
    public void A_fault_of_the_folder_is_answered_whole_for_the_log()
    {
        using var run = new ServicesFixture();
        // A file where the folder of copies should be.
        File.WriteAllText(Path.Combine(run.Folder, "cloud"), "");

        string? error = Post(run, ICloud.SavePath, """{"userid":"player","binary":"나무"}""").ConnectionError;

        Assert.Matches(@"^System\.IO\.\w*Exception: .+\n\s+at ", error);
    }

    private static string Pipe(ServicesFixture run, string userId, string ending)
    {
        string cloud = Directory.CreateDirectory(Path.Combine(run.Folder, "cloud")).FullName;
        string path = Path.Combine(cloud, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId))) + ending);
        Process.Start("mkfifo", [path]).WaitForExit();
        return path;
    }

    [Fact]
    public void A_server_gets_the_agreed_request_and_its_body_comes_back_whatever_the_status()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply("""{"result":0}""", 500));
        using var run = new ServicesFixture($$"""{ "cloudAddress": "{{server.Address}}/v1/", "cloudTimeoutSeconds": 60 }""");

        var reply = Post(run, ICloud.SavePath, """{"binary":"나무"}""");

        var request = server.Requests.Single();
        Assert.Equal("POST /v1/SaveUserData HTTP/1.1", request.Line);
        Assert.Equal("aaplication/json", request.Headers["Content-Type"]);
        Assert.Equal("""{"binary":"나무"}""", request.Body);
        Assert.Equal(new CloudReply("""{"result":0}"""), reply);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a web server")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n{\"result\":1}")]
    public void Silence_and_broken_replies_are_connection_errors(string? raw)
    {
        using var server = new LoopbackServer(_ => raw);
        using var run = new ServicesFixture($$"""{ "cloudAddress": "{{server.Address}}", "cloudTimeoutSeconds": 0.3 }""");

        Assert.NotNull(Post(run, ICloud.LoadPath, "{}").ConnectionError);
    }
}
