/*
 * Tests saving to and restoring from the cloud through ServerDataManager, with the cloud that
 * Start sets up, a loopback server or canned replies. Ask sets the callbacks, sends one request
 * and waits until the input is free, and the callbacks write a word to the outcomes list.
 * Comparing the whole list therefore also shows that no callback came twice or was left out.
 * Several tests restart the game afterwards, to see what really reached the disk.
 */
using System.Text.Json;

namespace HardTimber.Tests;

public class CloudSaveTests : ServiceTest
{
    private readonly List<string> outcomes = [];

    private static ServerDataManager Cloud => ServerDataManager.Instance;

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void A_restore_brings_back_both_stages_for_good_and_keeps_VIP(Edition edition)
    {
        Start(edition, save: new(Stage: 12) { Gems = 111, Event = new() { Level = 7, Hotdogs = 33 } });
        Ask(Cloud.SaveDataToServer);
        // Spending after the save makes the restore visible: 111 gems and 33 hot dogs must come
        // back.
        Player.ConsumCash(100);
        Player.ConsumHotDog(30);
        // VIP is set after the save, so the stored copy lacks it and the restore must not take it
        // away.
        Root.ShopSystem.VIP = true;

        Ask(() => Cloud.LoadDataFromServer(sceneReset: true));

        Assert.Equal(["saved", "restored"], outcomes);
        Assert.Equal((false, 12, 111), (GameRoot.isEventMode, GameRoot.CurStageIdx, Player.Cash.Value));
        Assert.NotEmpty(Game.Floor.Rooms);
        Assert.True(Root.ShopSystem.VIP);
        string userId = GameCenterManager.Instance.UserId;
        // Neither the user id nor the key of the saved user data may end up in the log.
        Assert.DoesNotContain(Game.LogLines, line => line.Contains(userId) || line.Contains("PC_userData"));
        Game.Restart();
        Game.EnterEvent();
        Assert.Equal((111, 33), (Player.Cash.Value, Player.Hotdog.Value));
        Assert.Equal(7, Player.EvtStageData!.RoomState.Values.Max(room => room.Level));
        // The first argument is the superset: the VIP offer keys must all be among the bought ids.
        Assert.Subset(Player.BuyInappIds.ToHashSet(), OfferKeys.Vip.ToHashSet());
    }

    [Theory]
    [InlineData(Edition.Phone, Edition.Pc)]
    [InlineData(Edition.Pc, Edition.Phone)]
    public void A_restore_reset_or_rebirth_leaves_the_other_editions_save_in_the_same_folder_alone(Edition edition, Edition other)
    {
        string folder = Directory.CreateTempSubdirectory("hard-timber-").FullName;
        try
        {
            // The other edition plays first and is disposed, so its save is complete before it is
            // read for comparison.
            using (var theirs = new Driver(new(other, DataFolder: folder)))
                theirs.Play(new(Stage: 12) { Gems = 222 });
            string before = SaveOf(other, folder);

            Start(edition, save: new(Stage: 4) { Gems = 111 }, dataFolder: folder);
            Ask(Cloud.SaveDataToServer);
            Player.ConsumCash(100);
            Ask(() => Cloud.LoadDataFromServer(sceneReset: true));
            Assert.Equal(["saved", "restored"], outcomes);
            Assert.Equal(111, Player.Cash.Value);
            Player.Reset(paidGems: 0);
            // Reset loads the stage again, so the rebirth has to wait until both the player and
            // the floor are ready.
            Game.WaitUntil(() => Player.isInit && Game.Floor.loadResourceComplete);
            Player.StartRebirth();
            Game.WaitUntil(() => Player.isInit && Game.Floor.loadResourceComplete);
            // The comparison comes after quitting, so that whatever is written on the way out is
            // covered too.
            Assert.Null(Game.Quit());

            Assert.Equal(before, SaveOf(other, folder));
        }
        finally
        {
            // The game goes before its folder, since files it still holds open can stop the
            // deletion. Game is null if Start was not reached.
            Game?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_server_can_be_asked_for_the_date_of_what_it_was_sent()
    {
        string stored = "";
        // A save request is remembered by the assignment inside the reply, and other requests get
        // that same body back as items. What is loaded is thus exactly what was sent.
        using var server = new LoopbackServer(request => LoopbackServer.Reply(request.Line.Contains(ICloud.SavePath)
            ? $$"""{"result":1,"echo":{{stored = request.Body}}}"""
            : $$"""{"result":1,"items":{{stored}}}"""));
        Start(settings: $$"""{ "cloudAddress": "{{server.Address}}", "cloudTimeoutSeconds": 60 }""");
        ServerDataManager.ResultLoadData? copy = null;

        Ask(Cloud.SaveDataToServer);
        // Without a scene reset the reply is handed to the callback, and the test itself checks
        // that it could be restored.
        Ask(() => Cloud.LoadDataFromServer(sceneReset: false, reply => copy = reply));

        Assert.Equal(["userid", "saveDate", "binary"], JsonElement.Parse(stored).EnumerateObject().Select(key => key.Name));
        // The second request is the load, which sends the user id and nothing more.
        Assert.Equal($$"""{"userid":"{{GameCenterManager.Instance.UserId}}"}""", server.Requests[1].Body);
        Assert.Equal(Cloud.SaveDateTime.Ticks, copy?.items.saveDate);
        Assert.True(Player.CanRestore(copy!.items.binary));
        Assert.Equal("toast_data_save_success", ServerDataManager.WhereKey("toast_data_save_success"));
    }

    [Fact]
    public void A_cloud_that_is_down_or_talks_nonsense_changes_nothing_and_frees_the_input()
    {
        // The replies run from no connection, through text that is not JSON and unexpected
        // results, to well-formed replies whose contents cannot be restored.
        CloudReply[] replies =
        [
            new("", ConnectionError: "No route"),
            new(""),
            new("<html>Bad gateway</html>"),
            new("null"),
            new("""{"result":0}"""),
            new("""{"result":7}"""),
            new("""{"result":1}"""),
            new("""{"result":1,"items":null}"""),
            new("""{"result":1,"items":{"binary":"not base 64"}}"""),
            new("""{"result":1,"items":{"binary":"bm90IGEgZGF0YWJhc2U="}}"""),
            new("""{"result":1,"items":{"binary":"{\"keys\":[\"PC_userData\"],\"values\":[]}"}}"""),
        ];
        Start(save: new() { Gems = 111 });
        Game.ExpectError("No route");

        foreach (var reply in replies)
        {
            Services.Current.Cloud = new CannedCloud(reply);
            Ask(() => Cloud.LoadDataFromServer(sceneReset: true));
            // A loading page would mean that the game had begun to reset for a bad reply; the
            // reply text tells which one it was.
            Assert.False(Game.Shows<LoadingPage>(), reply.Text);
        }
        Services.Current.Cloud = new CannedCloud(new("""{"result":7}"""));
        Ask(Cloud.SaveDataToServer);

        // One word for each of the 11 failed loads and one for the failed save, so no failure is
        // silent or reported twice.
        Assert.Equal([.. replies.Select(_ => "not restored"), "not saved"], outcomes);
        Assert.True(Player.isInit);
        Game.Restart();
        Assert.Equal(111, Player.Cash.Value);
    }

    [Fact]
    public void The_PC_edition_refuses_the_older_form_with_its_own_message()
    {
        Start(Edition.Pc);
        Services.Current.Cloud = new CannedCloud(new("""{"result":1,"items":{"binary":"AAAA"}}"""));
        Game.ExpectError("Trying to load SQLite data in PC ");

        Ask(() => Cloud.LoadDataFromServer(sceneReset: true));

        Game.WaitFor<ToastMessagePopup>();
        // This refusal has its own toast and calls neither the success nor the failure callback.
        Assert.Empty(outcomes);
    }

    [Fact]
    public void Without_a_sign_in_nothing_is_sent_and_a_new_sign_in_starts()
    {
        Start();
        Game.ExpectError("Not Logged In");
        GameCenterManager.Instance.LogOut();

        Ask(Cloud.SaveDataToServer);
        Game.WaitFor<ToastMessagePopup>();
        Assert.False(Directory.Exists(Path.Combine(Game.DataFolder, "cloud")));
        // The refused save has started a new sign-in by itself, so waiting is enough before the
        // second try.
        Game.WaitUntil(() => GameCenterManager.Instance.IsValidateID);
        Ask(Cloud.SaveDataToServer);

        Assert.Equal(["refused", "saved"], outcomes);
    }

    /// <summary>What the edition keeps of the game in the folder, as it is on the disk.</summary>
    private static string SaveOf(Edition edition, string folder)
    {
        // The phone edition keeps a database file, compared byte for byte through base 64; the PC
        // edition keeps one preference per family. A new Preferences object reads the folder and
        // not a running game's values.
        if (edition == Edition.Phone)
            return Convert.ToBase64String(File.ReadAllBytes(Path.Combine(folder, Sqlite.database_new_name)));
        var preferences = new Preferences(folder);
        return string.Join('\n', SaveFamily.All.Select(family => preferences.GetString(family.Key)));
    }

    /// <summary>Starts a request and waits, in real time as well, until the input is free again.</summary>
    private void Ask(Action request)
    {
        // The callbacks are set anew before each request, so a test may call Ask as often as it
        // likes.
        Cloud.SetOnSuccess(isSave => outcomes.Add(isSave ? "saved" : "restored"));
        Cloud.SetOnFailure(isSave => outcomes.Add(isSave ? "not saved" : "not restored"));
        Cloud.SetOnUIUpdate(() => outcomes.Add("refused"));
        request();
        // Each check also gives up to 10 milliseconds of real time, because a reply from a real
        // server does not come any sooner when game time is stepped.
        Game.WaitUntil(() => SpinWait.SpinUntil(() => !IsLocked, millisecondsTimeout: 10), withinSeconds: 100);
    }
}
