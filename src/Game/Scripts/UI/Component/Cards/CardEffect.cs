namespace HardTimber;

/// <summary>What an officer does at one level, ready to show: a factor, a scratch power or a stake-out haul.</summary>
public readonly record struct CardEffect(Sprite? Icon, string Value)
{
    public static bool IsStakeOut(CardData card) => card.type == (int)Config.E_CARDTYPE.StakeOut;

    /// <summary>At level 0 a stake-out officer brings nothing, and any other shows the effect of level 1.</summary>
    public static CardEffect Of(CardData card, int level)
    {
        if (IsStakeOut(card))
        {
            var haul = Tables.GetTable<Card>().UpgradeProduceTD(card.idx);
            int amount = level > 0 ? UserDataSystem.StakeOutAmount(haul, level) : 0;
            return new(Config.Instance.GetRewardIcon(haul.reward_type, haul.reward_idx), $"x{amount}");
        }

        var buff = GameRoot.Instance.BuffManager.GetCardBuff(card.idx, level);
        bool isPlainNumber = card.type == (int)Config.E_CARDTYPE.MiniGame;
        return new(CardLook.BuffIcon(buff.buffType), isPlainNumber ? $"{buff.buffValue}" : CardLook.Multiplier(buff.buffValue));
    }

    public static string NameOf(CardData card) => CardLook.BuffName((Config.E_BUFFTYPE)card.bonus_type);
}
