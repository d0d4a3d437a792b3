/*
 * Gives the rule classes their shared base: short access to the loaded tables, small tests on
 * numbers and rows, and a list that collects faults. FindFaults runs the subclass's Check, which
 * calls Require, Every and Unique; these add messages and carry on, so one run can report many
 * faults. The tables must be loaded beforehand, because the properties and lookups read them at
 * the moment of use.
 */
namespace HardTimber.Tests;

/// <summary>Rules about one area of the loaded content, which reports every row that breaks one.</summary>
internal abstract class RuleSet
{
    protected const int FirstEventStage = 1001;
    protected const int StagesPerWorld = 10;

    /// <summary>
    /// Belongs to one instance and is never cleared, so calling FindFaults twice on the same object
    /// lists its faults twice.
    /// </summary>
    private readonly List<string> faults = [];

    protected static List<StageInfoData> Layouts => Tables.GetTable<StageInfo>().DataList;
    protected static List<RoomInfoData> Rooms => Tables.GetTable<RoomInfo>().DataList;
    protected static List<CardData> Cards => Tables.GetTable<Card>().DataList;
    protected static List<StageQuestData> Quests => Tables.GetTable<StageQuest>().DataList;
    protected static List<RandomGroupData> Draws => Tables.GetTable<RandomGroup>().DataList;
    protected static List<ShopChestData> Chests => Tables.GetTable<ShopChest>().DataList;
    protected static List<ShopPackageData> Packages => Tables.GetTable<ShopPackage>().DataList;
    protected static List<Tolv.EventQuestData> Ladders => Tables.GetTable<EventQuest>().DataList;
    protected static List<EventInfoData> Seasons => Tables.GetTable<EventInfo>().DataList;

    /// <summary>
    /// Stages come out in the order in which they first appear in the table, not sorted, and the
    /// counting rules depend on that.
    /// </summary>
    protected static IEnumerable<int> Stages => Layouts.Select(row => row.idx).Distinct();
    protected static IEnumerable<int> NormalStages => Stages.Where(stage => !IsEvent(stage));

    public List<string> FindFaults()
    {
        Check();
        return faults;
    }

    protected abstract void Check();

    protected void Require(bool holds, string rule)
    {
        if (!holds)
            faults.Add(rule);
    }

    /// <summary>
    /// An empty sequence passes, so a rule that needs rows to exist must demand them separately.
    /// AddRange runs the test at once, even when the rows are a lazy query.
    /// </summary>
    protected void Every<T>(IEnumerable<T> rows, Func<T, bool> holds, string rule) =>
        faults.AddRange(rows.Where(row => !holds(row)).Select(row => $"{rule}: {row}"));

    /// <summary>
    /// Reports a repeated value once along with its count: id 30005 on two rows ends the message
    /// with [30005, 2].
    /// </summary>
    protected void Unique<T>(IEnumerable<T> values, string rule) where T : notnull =>
        Every(values.CountBy(value => value), count => count.Value == 1, rule);

    protected static bool IsEvent(int stage) => stage >= FirstEventStage;

    /// <summary>
    /// Order counts and empty input fails: from 1, the values 1, 2, 3 pass, while 1, 3 and 2, 1 do
    /// not.
    /// </summary>
    protected static bool CountsFrom(int first, IEnumerable<int> values) =>
        values.Any() && values.SequenceEqual(Enumerable.Range(first, values.Count()));

    /// <summary>
    /// Equal neighbours fail, while an empty or single-value sequence passes.
    /// </summary>
    protected static bool Rises(IEnumerable<int> values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);

    protected static RoomInfoData RoomOf(int idx) => Tables.GetTable<RoomInfo>().GetData(idx);

    protected static CardData CardOf(int idx) => Tables.GetTable<Card>().GetData(idx);

    protected static List<StageInfoData> LayoutOf(int stage) => Tables.GetTable<StageInfo>().GetStageRows(stage);

    protected static List<RandomGroupData> DrawOf(int group) => Tables.GetTable<RandomGroup>().GetGroupRows(group);

    protected static bool Is(RoomInfoData room, Config.E_ROOMTYPE type) => room.type == (int)type;

    protected static bool Is(CardData card, Config.E_CARDTYPE type) => card.type == (int)type;

    /// <summary>Whether that kind of stage lists the card: open_type 1 is events only, 2 normal stages only.</summary>
    protected static bool Shows(CardData card, bool onEvent) => card != default && card.open_type != (onEvent ? 2 : 1);

    /// <summary>
    /// One seat is open from the start and each gate that the stage has reached adds another. With
    /// gates at 5 and 12, stage 4 has one seat, stage 8 two and stage 1001 three.
    /// </summary>
    protected static int SeatsOn(int stage) =>
        1 + new[] { "jailer_2nd_slot", "jailer_3rd_slot" }.Count(gate => Tables.Gate(gate) <= stage);
}
