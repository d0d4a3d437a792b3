/*
 * Checks the path from CSV text to table rows: parsing cells, reporting a malformed file, joining
 * several files into one table and finding rows by key. Read sends text through CsvFile and the
 * table's own Read, which insists on the full header, and then calls Load, which refreshes what
 * GetData answers from. TestTables.Of serves where a few columns are enough.
 */
namespace HardTimber.Tests;

public sealed class TableTests : FrameworkTest
{
    private const string SlotHeader = "order,slot_cost_add,event_type\n";
    private const string TextHeader = "idx,ko,en,ja\n";

    [Fact]
    public void CellsBecomeNumbersTextsAndLists()
    {
        // Spaces and a plus sign are accepted and blank lines skipped; the key is order together
        // with event_type.
        var slots = Read<SlotAdd>(SlotHeader + " +2 ,123456789012345678901234567890,1\r\n\r\n");
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), slots.GetData(2, 1).slot_cost_add);

        // A doubled quote becomes one, a comma inside quotes stays in the cell, and a written
        // backslash and n turn into a line break.
        var texts = Read<Localize>(TextHeader + "hi,안녕,\"Say \"\"hi\"\",\\nthen go\",");
        Assert.Equal(new LocalizeData("hi", "안녕", "Say \"hi\",\nthen go", ""), texts.GetData("hi"));

        var group = Read<PackageGroup>("group,reward_type,reward_idx,reward_value,reward_icon\n7,1;4,-1,,a;b").GetData(7);
        Assert.Equal([[1, 4], [-1], []], new[] { group.reward_type, group.reward_idx, group.reward_value });
        Assert.Equal(["a", "b"], group.reward_icon);
    }

    [Theory]
    [InlineData("", "line 1, column order: the header is missing")]
    [InlineData("order,cost,event_type\n", "line 1, column slot_cost_add: the header says \"cost\"")]
    [InlineData(SlotHeader + "1,5,0\n\n2,1.5,0", "line 4, column slot_cost_add: \"1.5\" is not a whole number")]
    [InlineData(SlotHeader + ",5,0", "line 2, column order: \"\" is not a whole number")]
    [InlineData(SlotHeader + "1,5,3000000000", "line 2, column event_type: 3000000000 does not fit")]
    [InlineData(SlotHeader + "1,5", "line 2, column event_type: the cell is missing")]
    [InlineData(SlotHeader + "1,5,000,0", "line 2, column event_type: more cells follow")]
    [InlineData(SlotHeader + "1,\"5,0\n2,5,0\n", "line 2, column slot_cost_add: a quote")]
    [InlineData(SlotHeader + "1,5,2\n1,6,2",
        "line 3, column order: An item with the same key has already been added. Key: [1, 2]")]
    public void AMalformedTableNamesItsFileLineAndColumn(string csv, string message) =>
        Assert.StartsWith("0.csv, " + message, Assert.Throws<ContentException>(() => Read<SlotAdd>(csv)).Message);

    [Fact]
    public void TheFirstRowOfAKeyWinsButTwoFilesMayNotShareOne()
    {
        // Within one file Localize keeps both rows in DataList and serves the first. Keys are
        // case-sensitive, so A in the second file is no clash.
        var texts = Read<Localize>(TextHeader + "a,,first,\na,,second,", TextHeader + "A,,other,");
        Assert.Equal(("first", "other", 3), (texts.GetData("a").en, texts.GetData("A").en, texts.DataList.Count));

        var clash = Assert.Throws<ContentException>(() => Read<Localize>(TextHeader + "a,,,", TextHeader + "b,,,\na,,,"));
        Assert.Matches("^1.csv, line 3, column idx: .*0.csv, line 2", clash.Message);
    }

    [Fact]
    public void ATableIsItsOwnFileAndThenItsAreas()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The names are out of order, so the expected order has to come from FilesOf.
            // LocalizePC has no dot after Localize and must not count as one of its areas.
            foreach (string name in new[] { "Localize.shop", "LocalizePC", "Localize", "Localize.cards", "Card.more" })
                File.WriteAllText(Path.Combine(folder.FullName, name + ".csv"), "");

            var files = new TableFolder(folder.FullName);
            var names = files.FilesOf("Localize").Select(file => file.Name);
            Assert.Equal(["Localize.csv", "Localize.cards.csv", "Localize.shop.csv"], names);
            Assert.StartsWith("Card.csv cannot be read", Assert.Throws<ContentException>(() => files.FilesOf("Card")).Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AMissingRowIsTheDefaultAndAVerboseLogLine()
    {
        var stages = TestTables.Of<StageInfo>("idx,layer\n3,3");
        Assert.Equal(default, stages.GetData(3, 4));
        Assert.Empty(Logged(LogLevel.Info).Concat(Logged(LogLevel.Verbose)));

        Log.IsVerbose = true;
        try
        {
            Assert.Equal(default, stages.GetData(3, 4));
            // The key is idx even when another column comes first, so -5 finds nothing.
            Assert.Equal(default, TestTables.Of<Card>("open_type,idx\n-5,1").GetData(-5));
        }
        finally
        {
            // The flag is static and would otherwise stay on for the tests that follow.
            Log.IsVerbose = false;
        }
        Assert.Equal(["::: returns default [3, 4]", "::: returns default -5"], Logged(LogLevel.Verbose));
    }

    [Fact]
    public void AnEditedRowShowsAfterTheNextLoad()
    {
        var settings = TestTables.Of<Define>("idx,value\nspeed,1");
        // GetData answers from what the last Load built, so a change to DataList goes unseen until
        // Load runs again.
        settings.DataList[0] = new("speed", 2);
        Assert.Equal(1, settings.GetData("speed").value);
        settings.Load();
        Assert.Equal(2, settings.GetData("speed").value);
    }

    private static T Read<T>(params string[] files) where T : Table, new()
    {
        var table = new T();
        table.Read(files.Select((text, i) => new CsvFile($"{i}.csv", text)));
        table.Load();
        return table;
    }
}
