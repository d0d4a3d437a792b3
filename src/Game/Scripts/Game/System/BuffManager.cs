namespace HardTimber;

/// <summary>The buffs of every room, and the booster.</summary>
public sealed partial class BuffManager
{
    public void Init()
    {
        // TODO: build every room's officer and buff lists.
    }

    public void CalculateBuffData(int roomIdx)
    {
        // TODO: rebuild the room's buff list.
    }

    public void RefreshManager(int roomIdx)
    {
        // TODO: rebuild the room's officer list, then its buffs.
    }

    public void RefreshAllBuffs()
    {
        // TODO: rebuild the buff list of every room.
    }

    public void RefreshBoostRemainTime()
    {
        // TODO: set the seconds of boost that are left.
    }

    // TODO: apply the room's buffs.
    public StageUpgradeAlreadyData GetBuffValue(int roomIdx, StageUpgradeAlreadyData data) => data;

    // TODO: apply the buffs of the roulette's officers.
    public StageUpgradeAlreadyData GetRouletteBuffData(int roomIdx, StageUpgradeAlreadyData data) => data;

    // TODO: read the player's abilities.
    public int GetAbilityBuffValue(int type) => type is AbilityEffect.FlyOfferMoney or AbilityEffect.OfflineIncome ? 100 : 0;

    public Config.buffInfo GetCardBuff(int cardIdx, int cardLv) => default; // TODO: the effect at that level.
}
