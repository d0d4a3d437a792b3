/*
 * Runs the rule sets of Areas over the tables: once each to show that the content has no faults,
 * and once for each planted bad row to show that a rule does report it. xUnit builds a new
 * instance for each case, so the constructor's call to TestTables.Real() comes before any rule set
 * is built or row is planted. Spoil does not undo its change, so no test may count on what an
 * earlier one left in the tables.
 */
namespace HardTimber.Tests;

/// <summary>Holds the shipped content to the rules that the game takes on trust.</summary>
public sealed class ContentTests : FrameworkTest
{
    /// <summary>
    /// Factories, not instances: xUnit reads the keys through AreaNames without an instance of this
    /// class, while a rule set is to be built only after the constructor has run.
    /// </summary>
    private static readonly Dictionary<string, Func<RuleSet>> Areas = new()
    {
        ["stages"] = () => new StageRules(),
        ["quests"] = () => new QuestRules(),
        ["cards"] = () => new CardRules(),
        ["rewards"] = () => new RewardRules(),
        ["shop"] = () => new ShopRules(),
        ["events"] = () => new EventRules(),
        ["texts"] = () => new TextRules(),
        ["art"] = () => new ArtRules(),
        ["code"] = () => new CodeNameRules(CodeNameRules.GameCode()),
    };

    /// <summary>
    /// Each key is the start of a fault's text, so rewording a rule means changing its key here
    /// too: "The dynamic atlas has" finds the fault that ArtRules words as "The dynamic atlas has
    /// the sprite".
    /// </summary>
    private static readonly Dictionary<string, (string Area, Action Plant)> BadRows = new()
    {
        ["Automation fits the open seats"] =
            ("stages", () => Spoil(Tables.GetTable<StageInfo>(), row => row with { card_count = 2 })),
        ["A room's value and price grow"] = ("stages", () => Spoil(Tables.GetTable<RoomInfo>(), row => row with { value = 2 })),
        ["A quest can be finished"] = ("quests", () => Spoil(Tables.GetTable<StageQuest>(), row => row with { quest_type = 8 })),
        ["Cards of the event stage use"] =
            ("cards", () => Spoil(Tables.GetTable<Card>(), row => row with { open_type = 0, bonus_type = 6 })),
        ["A reward exists"] = ("rewards", () => Spoil(Tables.GetTable<RandomGroup>(), row => row with { reward_idx = 1 })),
        ["The save separates"] = ("shop", () => Spoil(Tables.GetTable<ShopPackage>(), row => row with { product_id = "a;b" })),
        ["A season has readable dates"] =
            ("events", () => Spoil(Tables.GetTable<EventInfo>(), row => row with { end = "31/1/2026" })),
        ["A season's theme has its tune"] = ("events", () => Spoil(Tables.GetTable<EventInfo>(), row => row with { theme = 9 })),
        ["A text has the same placeholders"] =
            ("texts", () => Spoil(Tables.GetTable<Localize>(), row => row with { ko = "{9}" })),
        ["A Korean text chooses its particles"] =
            ("texts", () => Spoil(Tables.GetTable<Localize>(), row => row with { ko = "보석이(가) 필요해요" })),
        ["Every character of a text is in"] = ("texts", () => Spoil(Tables.GetTable<Localize>(), row => row with { ja = "\uE000" })),
        ["The season's hotdogs keep one name"] = ("texts",
            () => Spoil(Tables.GetTable<Localize>(), row => row with { en = "Spend event hotdogs", ja = "イベントドッグを使う" })),
        ["The dynamic atlas has"] = ("art", () => Spoil(Tables.GetTable<Currency>(), row => row with { img = "Nothing" })),
    };

    public ContentTests() => TestTables.Real();

    public static TheoryData<string> AreaNames => [.. Areas.Keys];

    public static TheoryData<string> BrokenRules => [.. BadRows.Keys];

    [Theory]
    [MemberData(nameof(AreaNames))]
    public void ContentKeepsTheRules(string area)
    {
        var faults = Areas[area]().FindFaults();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void ABadRowIsReported(string rule)
    {
        var (area, plant) = BadRows[rule];
        plant();
        // One matching fault is enough, since a bad row may break other rules as well.
        Assert.Contains(Areas[area]().FindFaults(), fault => fault.StartsWith(rule, StringComparison.Ordinal));
    }

    [Fact]
    public void AMisspeltNameInTheCodeIsReported()
    {
        const string Code = """
            Tables.Text("str_typo", Tables.Setting("typo"), Tables.Gate("typo"), Tables.Gate("shop"), "str_room_" + name);
            Show(GetColor("Typo"), "Dynamic_Typo", Art.Sprite("Typo"), Art.Rig("Typo"), PlaySound("typo"), $"str_room_{name}");
            """;
        // Eight names are misspelt, three in the first line of Code and five in the second.
        // Gate("shop") and the two "str_room_" names that are completed at run time must not be
        // reported, which the check of the endings confirms.
        var faults = new CodeNameRules(Code).FindFaults();
        Assert.Equal(8, faults.Count);
        Assert.All(faults, fault => Assert.EndsWith("typo", fault, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Changes the first row only, so the planted values must themselves bring that row under the
    /// rule they break. Rows are structs: the changed copy has to be written back into the list
    /// before Load() is called.
    /// </summary>
    private static void Spoil<TRow, TKey>(Table<TRow, TKey> table, Func<TRow, TRow> change)
        where TRow : struct where TKey : notnull
    {
        table.DataList[0] = change(table.DataList[0]);
        table.Load();
    }
}
