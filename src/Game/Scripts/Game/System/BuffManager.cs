using static HardTimber.Config;

namespace HardTimber;

/// <summary>Gathers every multiplier of the floor into a list for each room, and applies it to that room's levels.</summary>
public sealed partial class BuffManager
{
    /// <summary>The percentage that changes nothing.</summary>
    private const int Neutral = 100;

    private readonly Dictionary<int, List<buffInfo>> buffs = [];

    /// <summary>The cards on each room's stands.</summary>
    private readonly Dictionary<int, List<int>> managers = [];

    private static GameRoot Root => GameRoot.Instance;
    private static UserDataSystem Player => Root.UserData;
    private static IEnumerable<int> RoomsOfStage => Player.CurStageData?.RoomState.Keys ?? Enumerable.Empty<int>();

    /// <summary>Builds the lists of the running stage, and settles a boost that was left running.</summary>
    public void Init()
    {
        if (Player.StageData == null)
            return;

        SettleBoost();
        buffs.Clear();
        managers.Clear();
        foreach (int roomIdx in RoomsOfStage)
            RefreshManager(roomIdx);
        if (GameRoot.isEventMode)
            managers[Player.EvtRouletteData.RouletteIdx] = [.. Player.EvtRouletteData.Officers()];
    }

    public void CalculateBuffData(int roomIdx)
    {
        if (Tables.GetTable<RoomInfo>().GetData(roomIdx).type == ROULETTE_TYPE)
            return;

        List<buffInfo> list = [.. StageWideBuffs(), GetAbilityBuffForRoom(roomIdx), .. OfficerBuffs(roomIdx)];
        list.RemoveAll(buff => buff.buffType == E_BUFFTYPE.None);
        buffs[roomIdx] = list;
    }

    /// <summary>Reads the room's stands again, then rebuilds its list.</summary>
    public void RefreshManager(int roomIdx)
    {
        managers[roomIdx] = [.. GameRoot.RoomData(roomIdx)?.Officers() ?? []];
        CalculateBuffData(roomIdx);
    }

    public void RefreshAllBuffs()
    {
        foreach (int roomIdx in RoomsOfStage)
            CalculateBuffData(roomIdx);
    }

    /// <summary>Applies the room's buffs to the level in place.</summary>
    public StageUpgradeAlreadyData GetBuffValue(int roomIdx, StageUpgradeAlreadyData UpgradeData) =>
        buffs.TryGetValue(roomIdx, out var list) ? Apply(list, roomIdx, UpgradeData) : UpgradeData;

    /// <summary>The level as it would be without officers.</summary>
    public StageUpgradeAlreadyData GetBuffValueExceptCard(int roomIdx, StageUpgradeAlreadyData UpgradeData) =>
        Apply(StageWideBuffs(), roomIdx, UpgradeData);

    /// <summary>The event's roulette room knows only its officers' own buffs.</summary>
    public StageUpgradeAlreadyData GetRouletteBuffData(int roomIdx, StageUpgradeAlreadyData UpgradeData) =>
        Apply([.. Player.EvtRouletteData.Officers().Select(card => GetEquipCardBuff(roomIdx, card))], roomIdx, UpgradeData);

    // Each step truncates, so the order of the list is part of the rule.
    private static StageUpgradeAlreadyData Apply(List<buffInfo> list, int roomIdx, StageUpgradeAlreadyData level)
    {
        foreach (var (kind, percent) in list)
        {
            if (kind == E_BUFFTYPE.Increase_Value)
                level.ObjectValue = level.ObjectValue * percent / Neutral;
            else if (kind is E_BUFFTYPE.Decrease_Price or E_BUFFTYPE.Increase_Price)
                level.UpgradePrice = level.UpgradePrice * percent / Neutral;
            else if (kind == E_BUFFTYPE.Decrease_Cooltime)
                level.ProductionSpeed = level.ProductionSpeed * percent / Neutral;
        }
        level.ProductionSpeed = MathF.Max(level.ProductionSpeed, Tables.GetTable<RoomInfo>().GetData(roomIdx).min_speed);
        return level;
    }

    private List<buffInfo> StageWideBuffs() =>
        GameRoot.isEventMode ? [GetBoostBuff()] : [GetStageClearBuff(), GetStageClearPriceBuff(), GetBoostBuff()];

    private IEnumerable<buffInfo> OfficerBuffs(int roomIdx)
    {
        if (!managers.TryGetValue(roomIdx, out var cards))
            yield break;

        foreach (int card in cards)
        {
            yield return GetEquipCardBuff(roomIdx, card);
            yield return GetEquipCardSpecialBuff(roomIdx, card);
            yield return GetRebirthBuff(CardOf(card).type);
        }
        yield return GetEquipCardSetBuff(roomIdx, cards, 0);
        yield return GetEquipCardSetBuff(roomIdx, cards, 1);
    }
}
