/*
 * Checks the player's save from end to end: the stored names and types, what each kind of save
 * writes, and how loading treats old, odd or missing data. Most tests change the live player,
 * save, and call Restart, which drops the live state so that the store alone decides what returns.
 * Snapshot then gives the JSON of all families for comparison. Tests of the save logic run on both
 * editions, while those that work on tables directly use the phone, whose save is the database.
 */
using System.Text.Json;
using SQLite;

namespace HardTimber.Tests;

public sealed class SaveAndLoadTests : PlayerDataTest
{
    [Theory, MemberData(nameof(Editions))]
    public void EveryColumnOfEveryFamilySurvivesLoadingSavingAndARestart(Edition edition)
    {
        Start(edition);
        VeteranSave.Install();
        // Taken from the veteran's rows and not from the live player, so a column lost on the way
        // into the game is noticed too.
        var expected = SaveFamily.All.ToDictionary(family => family.Key, family => family.ToJson(VeteranSave.Rows()));

        Player.Save(SaveDataType.All);
        Player.Save(SaveDataType.EventAll);
        Restart();
        // A second load on top of a loaded player must replace its lists, not add to them.
        Player.Load(false);

        // A family missing from the list would be absent on both sides of the comparison below, so
        // the count is checked by itself.
        Assert.Equal(22, expected.Count);
        Assert.Equal(expected, Snapshot());
    }

    [Theory, MemberData(nameof(Editions))]
    public void ANewPlayerStartsFromTheDefaults(Edition edition)
    {
        Start(edition);

        Assert.True(Player.IsCreateUser && Player.isLoad);
        Assert.Equal((1, UserDataSystem.NoEvent), (Player.StageIdx.Value, Player.EventIdx.Value));
        Assert.Equal((60001, 60001), (Player.InUseBoostToken.Value, Player.EvtInUseBoostToken.Value));
        Assert.Null(Player.StageData);

        Player.EarnCash(1);
        Restart();
        Assert.False(Player.IsCreateUser);
    }

    [Fact]
    public void TheStoredFormatsKeepTheirNamesOrderAndTypes()
    {
        Start();
        // The time is stored as its bare tick count, 77. Families with many rows are wrapped in a
        // data list even when empty, while a family with a single row is a plain object.
        var rows = new SaveRows { managerData = [new() { ManagerIdx = 5, ManagerLv = 2, earnItemTime = new DateTime(77) }] };
        Assert.Equal("""{"data":[{"ManagerIdx":5,"ManagerCount":0,"ManagerLv":2,"earnItemTime":77}]}""",
            JsonOf("PC_managerData"));
        Assert.Equal("""{"data":[]}""", JsonOf("PC_eventPackageData"));
        Assert.Equal("""{"fish_cnt":0,"last_view_time":0}""", JsonOf("PC_eventFreeFishData"));

        using var database = new SQLiteConnection(DatabasePath);
        string[] Columns(string table, string what) =>
            [.. database.QueryScalars<string>($"SELECT {what} FROM pragma_table_info(?)", table)];
        // This catalogue lists indexes and triggers as well as tables, so 22 leaves room for one
        // table per family and nothing more.
        Assert.Equal(22, database.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master"));
        Assert.Equal(["RoomIndex", "IsOpend", "SlotCount", "Level", "Manager", "Manager2", "Manager3"],
            Columns("EventRoomData", "name"));
        Assert.Equal(["integer", "varchar", "integer"], Columns("QuestData", "lower(type)"));
        Assert.Equal(["integer", "bigint"], Columns("FreeFishData", "lower(type)"));
        Assert.Equal(35, Columns("UserData", "name").Length);
        // Both forms of the save must list the player's columns in the same order.
        Assert.Equal(Columns("UserData", "name"),
            JsonElement.Parse(JsonOf("PC_userData")).EnumerateObject().Select(member => member.Name));

        string JsonOf(string key) => SaveFamily.All.Single(family => family.Key == key).ToJson(rows);
    }

    [Theory, MemberData(nameof(Editions))]
    public void ASaveWritesItsOwnFamilyOnlyAndNothingDuringAReload(Edition edition)
    {
        Start(edition);
        // Set directly, which saves nothing. Neither the save of the options nor the full save
        // asked for after Reload may carry the 5 into the store.
        Player.Cash.Value = 5;
        Player.OptionData.BGM = false;
        Player.Save(SaveDataType.OptionData);
        Player.Reload();
        Player.Save(SaveDataType.All);

        Restart();
        Assert.Equal((0, false), (Player.Cash.Value, Player.OptionData.BGM));
    }

    [Theory, MemberData(nameof(Editions))]
    public void WithoutARoomMapTheStoredRoomsAreKept(Edition edition)
    {
        Start(edition);
        VeteranSave.Install();
        var before = Snapshot();

        // Without a map there are no rooms to write, and the quit must not take that for an empty
        // floor and erase the stored one.
        Player.StageData = Player.EvtStageData = null;
        Player.SaveOnQuit();

        Restart();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AGroupThatFailsHalfWayLeavesTheEarlierSave()
    {
        Start();
        Player.EarnRouletteCoin(3);
        BreakStore();

        Player.EvtRouletteCoin.Value = 9;
        // The broken table is the last of the group, so the 9 has already been written when the
        // failure comes. Undoing the whole group brings back the 3.
        Player.Save(SaveDataType.EventAll);
        Assert.Contains("disk full", TakeError());
        // The player's own families are still saved while the event group is broken, and this
        // success does not clear the recorded error.
        Player.EarnCash(4);
        Assert.IsType<SQLiteException>(Player.SaveError);

        Restart();
        Assert.Equal((3, 4), ((int)Player.EvtRouletteCoin.Value, Player.Cash.Value));
    }

    [Fact]
    public void AnOlderLayoutGainsItsColumnsAndOddListsAreReadWithCare()
    {
        Start();
        // The statements run between two stops, when the game does not hold the database and
        // cannot save over the altered table.
        Restart(_ =>
        {
            RunSql("DROP TABLE UserData");
            RunSql("CREATE TABLE UserData (Money text, QuestActiveOrder text, Tutorial text, GameNotifications text)");
            RunSql("INSERT INTO UserData VALUES ('12', '7;x;9;10', 'One;One;Two', 'NewPackage;3;newpackage;Nonsense')");
        });

        Assert.Equal((12, 0), ((int)Player.Money.Value, (int)Player.StoreMoney.Value));
        // Unreadable text becomes 0 and keeps its place, and entries after the third are dropped.
        Assert.Equal([7, 0, 9], Player.QuestActiveOrders);
        Assert.Equal(["One", "Two"], Player.Tutorial);
        // Only the exact name counts: the number, the lower-case spelling and the unknown word are
        // all left out.
        Assert.Equal(["NewPackage"], Player.GameNotifications.Select(dot => dot.Category.ToString()));
    }

    [Theory]
    [InlineData(0, 2, -1, -1)]
    [InlineData(0, 3, 22, -1)]
    [InlineData(1, 2, 22, 33)]
    public void StandsThatAreNotOpenYetAreEmptiedOnLoading(int rebirths, int stage, int second, int third)
    {
        // The second stand opens at stage 3 and the third at stage 5. At stage 2 both are emptied
        // to -1, at stage 3 only the third is, and after a rebirth both stay filled whatever the
        // stage.
        Start(Edition.Phone, TestTables.Of<ContentsOpen>("idx,value\njailer_2nd_slot,3\njailer_3rd_slot,5"));
        (Player.Rebirth, Player.StageIdx.Value, Player.StageData) = (rebirths, stage, Rooms(Saw));
        // Written straight into the properties, since equipping an officer would go through the
        // rules for open stands.
        Player.StageData.RoomState[Saw].Manager2Property.Value = 22;
        Player.StageData.RoomState[Saw].Manager3Property.Value = 33;
        Player.Save(SaveDataType.All);

        Restart();
        Assert.Equal((second, third), (GameRoot.RoomData(Saw)!.Manager2, GameRoot.RoomData(Saw)!.Manager3));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a database")]
    public void AMissingOrBadTemplateStillGivesAWorkingSave(string? template)
    {
        string content = Host.ContentFolder;
        Host.ContentFolder = Directory.CreateDirectory(Path.Combine(Device.Folder, "content")).FullName;
        try
        {
            if (template != null)
                File.WriteAllText(Path.Combine(Host.ContentFolder, Sqlite.database_new_name), template.PadRight(1024));
            Device.Run(Sqlite.Create());
        }
        finally
        {
            // The content folder is static, so leaving it changed would send later tests to this
            // one for their template.
            Host.ContentFolder = content;
        }

        Assert.True(File.Exists(DatabasePath));
        Start();
        Player.EarnCash(2);
        Restart();
        Assert.Equal(2, Player.Cash.Value);
    }
}
