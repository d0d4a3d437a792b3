/*
 * Checks the text form of a save: DataToString writes it, CanRestore judges it and StringToData
 * puts it in place of the current game. The tests carry it between editions, feed in the
 * whole-database form and many spoiled texts, and let the store fail during a restore. Most
 * compare a snapshot taken beforehand with one taken after Restart, so that they judge what was
 * stored and not what was left in memory.
 */
using System.Text.Json.Nodes;
using SQLite;

namespace HardTimber.Tests;

public sealed class CloudTextTests : PlayerDataTest
{
    [Theory]
    [InlineData(Edition.Phone, Edition.Pc)]
    [InlineData(Edition.Pc, Edition.Phone)]
    public void AnUploadRestoresAllFamiliesOnTheOtherEdition(Edition from, Edition to)
    {
        Start(from);
        VeteranSave.Install();
        Player.Cash.Value = 4321;
        var uploaded = Snapshot();
        string text = Player.DataToString()!;
        Assert.Equal(text, ((MemoryClipboard)Device.Services.Clipboard).Text);

        Start(to);
        Assert.True(Player.StringToData(text));
        // Without the restart the snapshot could match from memory alone, even if the restore had
        // stored nothing.
        Restart();

        Assert.Equal(uploaded, Snapshot());
    }

    [Fact]
    public void AFamilyThatWasNeverSavedComesBackAsItsDefaults()
    {
        Start(Edition.Pc);
        string text = Player.DataToString()!;
        // The values are themselves JSON texts; a family never saved travels as an empty object,
        // and a new game on this edition has ten of those.
        Assert.Equal(10, JsonNode.Parse(text)!["values"]!.AsArray().Count(value => (string?)value == "{}"));

        // Fills the families with a long game first, so that the restore has old values to replace
        // with defaults.
        VeteranSave.Install();
        Assert.True(Player.StringToData(text));
        Player.Load(true);
        GameRoot.isEventMode = true;
        Player.SyncEventCurrencyData();

        Assert.Equal((0, 1), ((int)Player.Money.Value, Player.EvtRouletteData.Level));
        Assert.Null(Player.StageData ?? Player.EvtStageData);
    }

    [Fact]
    public void APhoneAlsoTakesTheOlderFormWhichIsAWholeDatabase()
    {
        Start();
        // Taken before the veteran save goes in, so this database is a sound file that still lacks
        // a player and must be refused.
        string withoutPlayer = DatabaseAsText();
        VeteranSave.Install();
        var veteran = Snapshot();
        string text = DatabaseAsText();
        // Moves the running game away from the exported state, so that a later match can only come
        // from the restore.
        Player.EarnCash(1);

        // The cut is rounded down to a multiple of four, 1004 characters giving 500, so the half
        // is still valid Base64 and has to be refused for its content.
        Assert.False(Player.CanRestore(withoutPlayer) || Player.CanRestore(text[..(text.Length / 8 * 4)]));
        Assert.False(Player.CanRestore(DamagedDatabaseAsText("UPDATE UserData SET StageIdx = 'abc'"))
            || Player.CanRestore(DamagedDatabaseAsText("DROP TABLE RoomData")));
        Assert.True(Player.StringToData(text));
        Restart();
        Assert.Equal(veteran, Snapshot());

        Start(Edition.Pc);
        Assert.False(Player.CanRestore(text));
    }

    [Theory, MemberData(nameof(Editions))]
    public void AnUnsoundTextIsRefusedAndChangesNothing(Edition edition)
    {
        Start(edition);
        Player.EarnCash(7);
        var before = Snapshot();
        string good = VeteranSave.CloudText();
        // Each entry spoils one thing: the encoding, the length, the pairing of keys with values,
        // a family's shape, or the type or range of one field. Positions count within the values
        // array, where 0 holds the player and 4 the rooms. Replacing one key by another already
        // present makes a duplicate, and removing one leaves more values than keys.
        string[] unsound =
        [
            "",
            "not even Base64!",
            Convert.ToBase64String(new byte[4096]),
            good[..(good.Length / 2)],
            """{"keys":null,"values":null}""",
            """{"keys":[],"values":[]}""",
            good.Replace("PC_bookData", UserDataSystem.loginTimeKey),
            good.Replace("PC_bookData", "PC_itemData"),
            good.Replace("\"PC_bookData\",", ""),
            WithValue(good, 0, "{}"),
            WithValue(good, 0, """{"Other":1}"""),
            WithValue(good, 0, """{"Money":"lots"}"""),
            WithValue(good, 1, """{"data":[null]}"""),
            WithValue(good, 10, """{"last_view_time":-5}"""),
            WithValue(good, 21, "[1,"),
            WithValue(good, 21, null),
            WithChange(good, 0, user => user["StageIdx"] = "abc"),
            WithChange(good, 0, user => user["StageIdx"] = 9999),
            WithChange(good, 0, user => user["StageIdx"] = -3),
            WithChange(good, 0, user => user["Cash"] = "lots"),
            WithChange(good, 0, user => user["Cash"] = long.MaxValue),
            WithChange(good, 4, rooms => rooms["data"]![0]!["RoomIndex"] = 12345),
            WithValue(good, 4, """{"data":[]}"""),
        ];

        // The restore is tried only after the check has said no, so both must refuse the text by
        // themselves.
        Assert.All(unsound, text => Assert.False(Player.CanRestore(text) || Player.StringToData(text)));

        Assert.True(Player.isInit);
        // One of the texts names this key as if it were a family; a restore that wrote the keys it
        // was given would have left it here.
        Assert.False(Device.Services.Preferences.HasKey(UserDataSystem.loginTimeKey));
        Restart();
        Assert.Equal(before, Snapshot());
    }

    [Theory, MemberData(nameof(Editions))]
    public void ARestoreThatCannotBeWrittenFailsAndKeepsTheOldGame(Edition edition)
    {
        Start(edition);
        Player.EarnCash(7);
        var before = Snapshot();

        BreakStore();
        Assert.False(Player.StringToData(VeteranSave.CloudText()));
        // Mended before the restart, so that the failure strikes the restore alone and the old
        // game can be read back.
        MendStore();

        Restart();
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Puts a string in as a JSON string, not as a nested object, because that is how families
    /// travel; a null becomes a JSON null.
    /// </summary>
    private static string WithValue(string text, int position, string? value)
    {
        var total = JsonNode.Parse(text)!;
        total["values"]![position] = value;
        return total.ToJsonString();
    }

    /// <summary>
    /// A family is JSON inside a JSON string, so it is parsed a second time, changed, and written
    /// back as text.
    /// </summary>
    private static string WithChange(string text, int position, Action<JsonNode> change)
    {
        var family = JsonNode.Parse((string)JsonNode.Parse(text)!["values"]![position]!)!;
        change(family);
        return WithValue(text, position, family.ToJsonString());
    }

    /// <summary>
    /// Damages a copy taken while the game is down, so the game's own database stays whole. The
    /// connection is closed before the bytes are read, and overwriting allows several calls in one
    /// test.
    /// </summary>
    private string DamagedDatabaseAsText(string damage)
    {
        string copy = Path.Combine(Device.Folder, "damaged.db");
        Restart(path => File.Copy(path, copy, overwrite: true));
        using (var database = new SQLiteConnection(copy))
            database.Execute(damage);
        return Convert.ToBase64String(File.ReadAllBytes(copy));
    }

    private string DatabaseAsText()
    {
        string text = "";
        Restart(path => text = Convert.ToBase64String(File.ReadAllBytes(path)));
        return text;
    }
}
