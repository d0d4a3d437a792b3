/*
 * Grows a curve for the entrance, one for the end room and one for each layer that LayerAdd names,
 * with level 1 at index 0. CalculateUpgradeTable must run before the curves are read: StartCurves
 * lays down level 1, then AddBand extends the curves through the bands of one growth table, in
 * table order. The curves are static, so the getters answer for the stage built last, and hand out
 * copies.
 */
using Curve = System.Collections.Generic.List<HardTimber.StageUpgradeAlreadyData>;

namespace HardTimber;

/// <summary>Every room's value, price and time at every level, worked out once for each stage that is built.</summary>
public static class StageUpgradeExtension
{
    private const int Percent = 100;
    private const int PerMille = 1000;

    private static readonly Dictionary<int, Curve> cachedRoomUpgradeDatas = [];
    private static readonly Curve cachedPrisionUpgradeDatas = [];
    private static readonly Curve cachedTakeOverUpgradeDatas = [];
    private static readonly List<int> GradeLevels = [];
    /// <summary>
    /// Ascending start stages without repeats. They do not depend on the stage being built, so
    /// ClearCurves leaves them alone.
    /// </summary>
    private static readonly List<int> TbStageLevelList = [];
    private static int MaxLevel;

    static StageUpgradeExtension() => Statics.ClearOnStop(() =>
    {
        ClearCurves();
        TbStageLevelList.Clear();
    });

    public static void CalculateUpgradeTable(this StageUpgrade table, int stageIdx)
    {
        // StartCurves appends to the entrance and end room lists, so leftovers of the previous
        // stage would stay in front as level 1.
        ClearCurves();
        if (TbStageLevelList.Count == 0)
            TbStageLevelList.AddRange(table.DataList.Select(band => band.start_stage).Distinct().Order());

        StartCurves(Tables.GetTable<StageInfo>().GetStageRows(stageIdx));
        int targetStage = TargetStageOf(stageIdx);
        foreach (var band in table.DataList.Where(band => band.start_stage == targetStage))
            AddBand(band);
    }

    /// <summary>A work room's numbers; null when the layer has no curve.</summary>
    public static StageUpgradeAlreadyData? GetRoomDataByLevel(this StageUpgrade _, int layer, int level) =>
        cachedRoomUpgradeDatas.TryGetValue(layer, out var curve) ? CopyLevel(curve, level) : null;

    /// <summary>The entrance's numbers.</summary>
    public static StageUpgradeAlreadyData GetPrisionDataByLevel(this StageUpgrade _, int level) =>
        CopyLevel(cachedPrisionUpgradeDatas, level);

    /// <summary>The end room's numbers.</summary>
    public static StageUpgradeAlreadyData GetTakeOverDataByLevel(this StageUpgrade _, int level) =>
        CopyLevel(cachedTakeOverUpgradeDatas, level);

    public static int GetMaxLevel(this StageUpgrade _) => MaxLevel;

    /// <summary>1, then the last level of each band: the steps that a room's level bar runs between.</summary>
    public static IReadOnlyList<int> GetGradeLevels(this StageUpgrade _) => GradeLevels;

    /// <summary>The <c>start_stage</c> of the growth table that the running stage uses.</summary>
    public static int GetUpgradeTragetStage(this StageUpgrade _) => TargetStageOf(GameRoot.CurStageIdx);

    /// <summary>
    /// The search relies on the ascending order: with starts 1, 5 and 10, stage 7 gives 5. A stage
    /// below the first start gives 0.
    /// </summary>
    private static int TargetStageOf(int stageIdx) => TbStageLevelList.FindLast(start => start <= stageIdx);

    private static void ClearCurves()
    {
        cachedRoomUpgradeDatas.Clear();
        cachedPrisionUpgradeDatas.Clear();
        cachedTakeOverUpgradeDatas.Clear();
        GradeLevels.Clear();
        // Grow continues above the last entry, so this makes the first band begin at level 2.
        GradeLevels.Add(1);
        MaxLevel = 0;
    }

    private static void StartCurves(List<StageInfoData> stageRows)
    {
        int stageType = GameRoot.isEventMode ? 1 : 0;
        foreach (var scale in Tables.GetTable<LayerAdd>().DataList.Where(row => row.stage_type == stageType))
        {
            var first = FirstLevel(stageRows.Find(row => row.layer == scale.layer));
            // The scales are percents, and multiplying comes first so that only the result is cut:
            // 15 at 150 gives 2250 / 100 = 22.
            first.ObjectValue = first.ObjectValue * scale.value_add / Percent;
            first.UpgradePrice = first.UpgradePrice * scale.room_upgrade_add / Percent;
            first.ProductionSpeed = first.ProductionSpeed * scale.speed_add / Percent;
            cachedRoomUpgradeDatas[scale.layer] = [first];
        }

        cachedPrisionUpgradeDatas.Add(FirstLevel(stageRows.Find(row => row.layer == 0)));
        // The end room is the stage's last row in table order, whatever its layer says. Neither it
        // nor the entrance takes the LayerAdd scale.
        cachedTakeOverUpgradeDatas.Add(FirstLevel(stageRows.LastOrDefault()));
    }

    private static StageUpgradeAlreadyData FirstLevel(StageInfoData position)
    {
        var room = Tables.GetTable<RoomInfo>().GetData(position.object_idx);
        return new()
        {
            level = 1,
            nextLevel = 2,
            ObjectValue = room.value,
            UpgradePrice = room.upgrade_cost,
            ProductionSpeed = room.speed,
        };
    }

    private static void AddBand(StageUpgradeData band)
    {
        Grow(cachedPrisionUpgradeDatas, band, band.type_1_value_increase, band.type_1_cost_increase, band.type_1_speed_increase);
        foreach (var curve in cachedRoomUpgradeDatas.Values)
            Grow(curve, band, band.type_2_value_increase, band.type_2_cost_increase, band.type_2_speed_increase);
        Grow(cachedTakeOverUpgradeDatas, band, band.type_3_value_increase, band.type_3_cost_increase, band.type_3_speed_increase);

        // This waits until all the curves have grown: Grow starts above the last entry, so adding
        // the level earlier would leave it nothing to do.
        GradeLevels.Add(band.level);
        MaxLevel = band.level;
    }

    // Each level compounds on the truncated one before it, and the grade bonus comes before that level's growth.
    private static void Grow(Curve curve, StageUpgradeData band, int valueIncrease, int costIncrease, int speedIncrease)
    {
        for (int level = GradeLevels[^1] + 1; level <= band.level; level++)
        {
            var previous = curve[^1];
            // At an increase of 110, a value of 15 becomes 16 (1650 / 100), then 17. A bonus of 2
            // on the band's last level turns that 17 into 37 (3740 / 100), and later levels grow
            // from there.
            int gradeBonus = level == band.level ? band.value_grade_bonus : 1;
            // The time shrinks by thousandths and keeps its fraction: 10 seconds at an increase of
            // 20 become 980 * 10 / 1000 = 9.8.
            curve.Add(new()
            {
                level = level,
                nextLevel = level + 1,
                ObjectValue = previous.ObjectValue * gradeBonus * valueIncrease / Percent,
                UpgradePrice = previous.UpgradePrice * costIncrease / Percent,
                ProductionSpeed = (PerMille - speedIncrease) * previous.ProductionSpeed / PerMille,
            });
        }
    }

    // A save may hold a level above the top of tables that were retuned since; it reads as the top.
    private static StageUpgradeAlreadyData CopyLevel(Curve curve, int level) => new(curve[Math.Clamp(level, 1, curve.Count) - 1]);
}
