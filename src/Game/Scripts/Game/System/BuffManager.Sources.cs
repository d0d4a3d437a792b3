using static HardTimber.Config;

namespace HardTimber;

// Where each single buff comes from: officers, cleared stages, rebirths and abilities.
public sealed partial class BuffManager
{
    private const int SetBuffsPerRoom = 2;

    private static readonly buffInfo NoBuff = new(E_BUFFTYPE.None, Neutral);

    /// <summary>What the boost and a room's ability answer while they are absent: a factor, not a percentage.</summary>
    private static readonly buffInfo NoFactor = new(E_BUFFTYPE.None, 1);

    /// <summary>The abilities whose value is added to something, so that 0 changes nothing.</summary>
    private static readonly int[] AdditiveAbilities =
    [
        AbilityEffect.FlyOfferCoolTime, AbilityEffect.OfflineTime, AbilityEffect.FreeChestCoolTime,
        AbilityEffect.RandomCardResets, AbilityEffect.FishOfferCount, AbilityEffect.FishOfferCoolTime,
        AbilityEffect.MiniGameTime, AbilityEffect.BoostMaxTime, AbilityEffect.BoostTimePerUse,
    ];

    /// <summary>A card's own buff, for display. A level of 0 or less means the one the player has it at.</summary>
    public buffInfo GetCardBuff(int cardIdx, int cardLv = 0) => LevelBuff(cardIdx, cardLv > 0 ? cardLv : OwnedLevel(cardIdx), 1);

    public buffInfo GetEquipCardBuff(int roomIdx, int cardIdx) =>
        cardIdx <= 0 ? NoBuff : LevelBuff(cardIdx, OwnedLevel(cardIdx), Neutral);

    /// <summary>What a card adds in the one room that it is at home in.</summary>
    public buffInfo GetEquipCardSpecialBuff(int roomIdx, int cardIdx)
    {
        var card = CardOf(cardIdx);
        return card.buff_object == roomIdx ? Buff(card.buff_type, card.buff_value) : NoBuff;
    }

    /// <summary>The room's first (0) or second (1) set buff, if enough of the cards are at home in it.</summary>
    public buffInfo GetEquipCardSetBuff(int roomIdx, List<int> cardList, int order)
    {
        var sets = Tables.GetTable<CardSetBuff>().DataList.FindAll(row => row.buff_object == roomIdx);
        if (sets.Count < SetBuffsPerRoom || cardList.Count == 0)
            return NoBuff;

        var set = sets[order];
        int atHome = cardList.Count(card => CardOf(card).buff_object == roomIdx);
        return atHome >= set.set_count ? Buff(set.buff_type, set.buff_value) : NoBuff;
    }

    public buffInfo GetStageClearBuff() => LastClear() is { } row ? Buff(row.buff_type_1, row.buff_value_1) : NoBuff;

    public buffInfo GetStageClearPriceBuff() => LastClear() is { } row ? Buff(row.buff_type_2, row.buff_value_2) : NoBuff;

    public buffInfo GetRebirthBuff(int managerType)
    {
        if ((E_CARDTYPE)managerType is not (E_CARDTYPE.Manager or E_CARDTYPE.Mental or E_CARDTYPE.Physica) || !GameRoot.IsRebirth)
            return NoBuff;

        var row = Tables.GetTable<CardRebirth_Ability>().GetData(managerType, Player.Rebirth);
        return Buff(row.buff_type, row.buff_value);
    }

    public buffInfo GetAbilityBuffForRoom(int roomIdx) =>
        OwnedAbilityValue(roomIdx) is { } value ? new(E_BUFFTYPE.Increase_Value, value) : NoFactor;

    /// <param name="type_idx">One of <see cref="AbilityEffect"/>, or a room.</param>
    public buffInfo GetAbilityBuffValue(int type_idx)
    {
        if (OwnedAbilityValue(type_idx) is not { } value)
            return new(E_BUFFTYPE.None, AdditiveAbilities.Contains(type_idx) ? 0 : Neutral);

        bool isRoom = Tables.GetTable<RoomInfo>().DataList.Exists(room => room.idx == type_idx);
        return new(isRoom ? E_BUFFTYPE.Increase_Value : E_BUFFTYPE.None, value);
    }

    private static buffInfo Buff(int kind, int percent) => new((E_BUFFTYPE)kind, percent);

    private static CardData CardOf(int cardIdx) => Tables.GetTable<Card>().GetData(cardIdx);

    private static int OwnedLevel(int cardIdx) => Player.GetManagerData(cardIdx)?.ManagerLv ?? 1;

    private static StageClearData? LastClear() =>
        GameRoot.CurStageIdx > 1 ? Tables.GetTable<StageClear>().GetData(GameRoot.CurStageIdx - 1) : null;

    private static buffInfo LevelBuff(int cardIdx, int level, int withoutTable)
    {
        var (cards, card) = (Tables.GetTable<Card>(), CardOf(cardIdx));
        return Buff(card.bonus_type, (E_BUFFTYPE)card.bonus_type switch
        {
            E_BUFFTYPE.Increase_Value => cards.UpgradeValueTD(card.grade, level).bonus_value,
            E_BUFFTYPE.Decrease_Price => cards.UpgradePriceTD(card.grade, level).bonus_value,
            E_BUFFTYPE.Decrease_Cooltime => cards.UpgradeSpeedTD(card.grade, level).bonus_value,
            E_BUFFTYPE.Increase_Minigame_Stat => cards.UpgradeMiniTD(card.grade, level).power_value,
            _ => withoutTable,
        });
    }

    private static int? OwnedAbilityValue(int typeIdx)
    {
        var row = Tables.GetTable<Ability>().DataList.Find(ability => ability.type_idx == typeIdx);
        return Player.GetAbilityData(row.idx) is { } owned
            ? row.basic_value + row.upgrade_value * Math.Max(0, owned.AbilityLv - 1)
            : null;
    }
}
