/*
 * Checks what happens when the stored save is damaged, cannot be checked, or is reached through a
 * link. Tests spoil the file inside the callback of Restart, which runs while no game has it open,
 * and then look at the error, the load flags and the bytes on disk. The rule behind most of them
 * is that a save which fails to load stays untouched until a restore succeeds, and is then kept
 * beside the new one under a name ending in .damaged. Damage does the spoiling, by SQL, by a JSON
 * edit or on the raw bytes.
 */
using System.Text;
using System.Text.Json.Nodes;
using SQLite;

namespace HardTimber.Tests;

public sealed class DamagedSaveTests : PlayerDataTest
{
    [Theory]
    [InlineData(Edition.Phone, "empty")]
    [InlineData(Edition.Phone, "halved")]
    [InlineData(Edition.Phone, "a byte short")]
    [InlineData(Edition.Phone, "garbage")]
    [InlineData(Edition.Phone, "bad amount")]
    [InlineData(Edition.Pc, "empty")]
    [InlineData(Edition.Pc, "halved")]
    [InlineData(Edition.Pc, "garbage")]
    [InlineData(Edition.Pc, "bad amount")]
    [InlineData(Edition.Pc, "bad family")]
    [MemberData(nameof(UnplayableValues))]
    public void ADamagedSaveIsNamedAndLeftAloneUntilARestoreSetsItAside(Edition edition, string damage)
    {
        Start(edition);
        VeteranSave.Install();
        var healthy = Snapshot();
        byte[] damaged = [];
        Restart(path => damaged = Damage(path, damage));

        Assert.Contains(SavePath, TakeError());
        // The game still starts, but on defaults and marked as not loaded, which is what keeps it
        // from writing over the file.
        Assert.Equal((true, false, 0, 1), (Player.isInit, Player.isLoad, Player.Cash.Value, Player.StageIdx.Value));

        // These calls would change the save of a loaded game; here they must leave the damaged
        // bytes alone.
        Player.EarnCash(5);
        Player.DeleteOfflineData();
        Player.SaveOnQuit();
        // No text is exported, so the defaults on screen cannot be uploaded as if they were the
        // player's game.
        Assert.Null(Player.DataToString());
        Assert.False(Player.TryStoreNewRun(isRebirth: false) || Player.TryStoreNewRun(isRebirth: true));
        Restart();
        // The restart meets the same damage and reports it again; the report is taken so that none
        // is left over.
        TakeError();
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));

        VeteranSave.Install();
        Player.OptionData.BGM = !Player.OptionData.BGM;
        Player.Save(SaveDataType.OptionData);
        Restart();
        // Only the option just switched differs, which shows both that the restore was complete
        // and that saving works again.
        Assert.Equal(["PC_optionData"], Snapshot().Except(healthy).Select(family => family.Key));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));
    }

    /// <summary>Values that each row would take, but that read as another or leave a game the floor cannot build.</summary>
    public static TheoryData<Edition, string> UnplayableValues
    {
        get
        {
            var cases = new TheoryData<Edition, string>();
            // Each of the eleven edits runs on both editions, making 22 cases.
            foreach (var edition in new[] { Edition.Phone, Edition.Pc })
            {
                foreach (string damage in Edits.Keys)
                    cases.Add(edition, damage);
            }
            return cases;
        }
    }

    /// <summary>
    /// Each damage in two forms: SQL for a database and an edit of the JSON for a preferences file.
    /// The keys double as case names and are looked up before the byte-level names in Damage, so
    /// the two sets must not overlap. SQLite accepts text in a number column, so such an update
    /// succeeds and the fault shows only on reading.
    /// </summary>
    private static readonly Dictionary<string, (string Sql, Action<JsonObject> Edit)> Edits = new()
    {
        ["stage as text"] = ("UPDATE UserData SET StageIdx = 'abc'",
            save => Change(save, "PC_userData", user => user["StageIdx"] = "abc")),
        ["gems as text"] = ("UPDATE UserData SET Cash = 'lots'",
            save => Change(save, "PC_userData", user => user["Cash"] = "lots")),
        ["gems beyond the type"] = ($"UPDATE UserData SET Cash = {long.MaxValue}",
            save => Change(save, "PC_userData", user => user["Cash"] = long.MaxValue)),
        ["time as text"] = ("UPDATE UserData SET BoostEndTime = 'soon'",
            save => Change(save, "PC_userData", user => user["BoostEndTime"] = "soon")),
        ["switch beyond the type"] = ("UPDATE OptionData SET BGM = 2",
            save => Change(save, "PC_optionData", options => options["BGM"] = 2)),
        ["unknown stage"] = ("UPDATE UserData SET StageIdx = 9999",
            save => Change(save, "PC_userData", user => user["StageIdx"] = 9999)),
        ["negative stage"] = ("UPDATE UserData SET StageIdx = -3",
            save => Change(save, "PC_userData", user => user["StageIdx"] = -3)),
        ["room of no stage"] = ("UPDATE RoomData SET RoomIndex = 12345",
            save => Change(save, "PC_roomData", rooms => rooms["data"]![0]!["RoomIndex"] = 12345)),
        ["rooms empty"] = ("DELETE FROM RoomData",
            save => save["PC_roomData"] = """{"data":[]}"""),
        ["rooms dropped"] = ("DROP TABLE RoomData",
            save => save.Remove("PC_roomData")),
        ["player dropped"] = ("DROP TABLE UserData",
            save => save.Remove("PC_userData")),
    };

    [Theory, MemberData(nameof(Editions))]
    public void ANegativeBalanceIsNoDamage(Edition edition)
    {
        Start(edition);
        VeteranSave.Install();
        Player.Money.Value = -5;
        Player.Save(SaveDataType.UserData);
        Restart();

        // Debt is a state the game can go on from, so the check must let it pass and keep the
        // amount.
        Assert.Equal((true, -5, 12), (Player.isLoad, (int)Player.Money.Value, Player.StageIdx.Value));
    }

    [Fact]
    public void ReadingADamagedSaveLeavesItAndItsSideFilesAsTheyWere()
    {
        Start();
        VeteranSave.Install();
        string[] files = [DatabasePath, DatabasePath + "-wal", DatabasePath + "-journal"];
        Restart(path =>
        {
            // The bad stage stays in the write-ahead log, so it is found only by a reader that
            // takes the log into account.
            WriteAheadLog.Leave(path, "UPDATE UserData SET StageIdx = 'abc'");
            File.WriteAllBytes(files[2], [1, 2, 3]);
        });
        var before = files.Select(File.ReadAllBytes).ToArray();
        // Guards the test itself: with an empty log the damage would not be in a side file at all.
        Assert.NotEmpty(before[1]);

        Assert.Contains(SavePath, TakeError());
        Restart();
        TakeError();

        Assert.Equal(before, files.Select(File.ReadAllBytes));
        // The check may work on a copy, but must leave none behind.
        Assert.Equal([], Directory.GetFiles(Device.Folder, "*.check*"));
    }

    [Fact]
    public void AHealthySaveIsCheckedWithoutWritingAFile()
    {
        Start();
        VeteranSave.Install();
        var veteran = Snapshot();
        byte[] stored = [];
        // A folder in the way of any copy, as a full disk would be.
        Restart(path => (stored, _) = (File.ReadAllBytes(path), Directory.CreateDirectory(path + ".check")));

        // The folder would have made any copy fail, so a loaded game shows that the check read the
        // database in place.
        Assert.True(Player.isLoad);
        Assert.Equal(stored, File.ReadAllBytes(DatabasePath));
        Assert.Equal(veteran, Snapshot());
    }

    [Fact]
    public void AHealthySaveWhoseChangesCannotBeCopiedForTheCheckIsLeftAloneAndNotSetAside()
    {
        Start();
        VeteranSave.Install();
        string[] files = [DatabasePath, DatabasePath + "-wal"];
        string obstacle = DatabasePath + ".check";
        Restart(path =>
        {
            // With changes waiting in the log the check needs a copy, which the folder then
            // prevents.
            WriteAheadLog.Leave(path, "UPDATE UserData SET Cash = 4321");
            Directory.CreateDirectory(obstacle);
        });
        var before = files.Select(File.ReadAllBytes).ToArray();

        Assert.Contains(SavePath, TakeError());
        Assert.False(Player.isLoad);
        // A save that could not be checked is not known to be damaged, so even a sound restore
        // must not replace it.
        Assert.False(Player.StringToData(VeteranSave.CloudText()));
        Assert.Contains(SavePath, TakeError());
        Assert.Equal(before, files.Select(File.ReadAllBytes));
        // Lists files only, so the obstacle folder does not appear; the order is forced because
        // the directory listing promises none.
        Assert.Equal(files, Directory.GetFiles(Device.Folder, Sqlite.database_new_name + "*").Order());

        Restart(_ => Directory.Delete(obstacle));
        // The 4321 comes from the log, so the change waiting there has survived the refused load
        // and restore.
        Assert.Equal((true, 4321), (Player.isLoad, Player.Cash.Value));
    }

    [Fact]
    public void ARestoreOverADamagedSaveThatCannotBeWrittenLeavesNoScratchFile()
    {
        Start();
        VeteranSave.Install();
        byte[] damaged = [];
        // The successor cannot have its write-ahead log.
        string obstacle = SafeFile.TemporaryPath(DatabasePath) + "-wal";
        Restart(path => (damaged, _) = (Damage(path, "halved"), Directory.CreateDirectory(obstacle)));
        TakeError();

        Assert.False(Player.StringToData(VeteranSave.CloudText()));
        TakeError();
        Directory.Delete(obstacle);
        // Only the damaged database remains under this name: a failed restore must not set it
        // aside, or the player would be left without either save.
        Assert.Equal([DatabasePath], Directory.GetFiles(Device.Folder, Sqlite.database_new_name + "*"));
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
    }

    [Theory, MemberData(nameof(Editions))]
    public void ASaveReachedThroughALinkIsReadAndWrittenThroughItAndTheLinkStays(Edition edition)
    {
        Start(edition);
        VeteranSave.Install();
        int cash = Player.Cash.Value;
        string target = Path.Combine(Device.Folder, "elsewhere", "save");
        Restart(path =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(path, target);
            // The link is relative and so resolves from the folder that holds it.
            File.CreateSymbolicLink(path, Path.Combine("elsewhere", "save"));
        });
        Assert.Equal((true, cash), (Player.isLoad, Player.Cash.Value));

        Player.EarnCash(5);
        Restart();
        Assert.Equal(cash + 5, Player.Cash.Value);

        // Writes to the target directly, so the link itself is not touched by the damage.
        Restart(_ => File.WriteAllBytes(target, Damage(File.ReadAllBytes(target), "halved")));
        TakeError();
        Assert.True(Player.StringToData(VeteranSave.CloudText()));
        Restart();
        Assert.Equal((true, VeteranSave.Rows().userData.Cash), (Player.isLoad, Player.Cash.Value));

        // Replacing the file at the link's own path would have turned the link into a plain file.
        Assert.Equal(target, File.ResolveLinkTarget(SavePath, returnFinalTarget: true)?.FullName);
        // The old save is set aside next to the real file, not next to the link.
        Assert.Equal([target + ".damaged"], Directory.GetFiles(Device.Folder, "*.damaged", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnOrderlyQuitLeavesTheDatabaseWithoutSideFiles()
    {
        Start();
        VeteranSave.Install();
        Player.EarnCash(5);
        // Confirms that a log exists while the game runs; otherwise its absence at the end would
        // prove nothing.
        Assert.True(File.Exists(DatabasePath + "-wal"));

        Player.SaveOnQuit();
        Device.Restart();

        // SQLite folds the log into the database and deletes it when the last connection closes
        // cleanly.
        Assert.Equal([DatabasePath], Directory.GetFiles(Device.Folder, Sqlite.database_new_name + "*"));
    }

    [Fact]
    public void OnAPhoneDamagedPreferencesAreSetAsideAndTheGameGoesOn()
    {
        Start();
        Player.EarnCash(3);
        string preferences = Device.Services.Preferences.FilePath;
        Restart(_ => File.WriteAllText(preferences, "{\"Piggy"));

        // The phone keeps its game in the database, so broken preferences cost it neither the load
        // nor the gems.
        Assert.Equal((true, 3), (Player.isLoad, Player.Cash.Value));
        Assert.True(Device.Services.Preferences.Flush());
        // The broken text is kept beside the new file once the flush has gone through.
        Assert.Equal("{\"Piggy", File.ReadAllText(preferences + ".damaged"));
    }

    /// <summary>
    /// Picks the form of damage: a name missing from Edits works on raw bytes, otherwise the file's
    /// name decides between the JSON edit and SQL. The connection closes at the end of its block,
    /// so the bytes returned include the change.
    /// </summary>
    private static byte[] Damage(string path, string how)
    {
        if (!Edits.TryGetValue(how, out var edit))
            File.WriteAllBytes(path, Damage(File.ReadAllBytes(path), how));
        else if (Path.GetFileName(path) == Preferences.FileName)
        {
            var save = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            edit.Edit(save);
            File.WriteAllText(path, save.ToJsonString());
        }
        else
        {
            using var database = new SQLiteConnection(path);
            database.Execute(edit.Sql);
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The family is stored as text inside the save, so it is parsed, changed and put back as a
    /// string.
    /// </summary>
    private static void Change(JsonObject save, string key, Action<JsonNode> change)
    {
        var family = JsonNode.Parse((string)save[key]!)!;
        change(family);
        save[key] = family.ToJsonString();
    }

    /// <summary>
    /// The two swaps keep the length of the file, so only its content is wrong. Any name not listed
    /// gets the last one, which breaks the colon after a key; the backslash is there because the
    /// family is escaped inside the outer JSON.
    /// </summary>
    private static byte[] Damage(byte[] file, string how) => how switch
    {
        "empty" => [],
        "halved" => file[..(file.Length / 2)],
        "a byte short" => file[..^1],
        "garbage" => Encoding.Latin1.GetBytes(new string('?', 8192)),
        "bad amount" => Swap(file, "000000000000000000000000", "00000000000x000000000000"),
        _ => Swap(file, "ItemID\\\":", "ItemID\\\"?"),
    };

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so binary data survives the round trip. If
    /// the old text does not occur, the file comes back unchanged.
    /// </summary>
    private static byte[] Swap(byte[] file, string old, string replacement) =>
        Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(file).Replace(old, replacement));
}
