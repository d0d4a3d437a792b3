namespace HardTimber;

// The vocabulary that tables, saves and rules share. The numbers are stored, so they never change.
public sealed partial class Config
{
    public enum E_ROOMTYPE
    {
        E_CREATE_ROOM = 1,
        E_PHYSICAL_ROOM = 2,
        E_END_ROOM = 3,
        E_ROULETTE_ROOM = ROULETTE_TYPE,
    }

    public enum E_CARDTYPE
    {
        Manager = 1,
        Mental = 2,
        Physica = 3,
        Lake = 4,
        StakeOut = 5,
        Roulette = 9,
        MiniGame = 99,
        Forest = 6,
    }

    public enum E_BUFFTYPE
    {
        None = -1,
        Increase_Value = 1,
        Decrease_Price = 2,
        Decrease_Cooltime = 3,
        Increase_Price = 4,
        Produce_Item = 5,
        Increase_Minigame_Stat = 6,
    }

    public enum E_SLOT_STATE
    {
        E_CLOSED = -1,
        E_IDLE = 0,
        E_WAIT_ENTER = 1,
        E_WAIT = 2,
        E_PROCESSING = 3,
    }

    public enum HUDGoodsType
    {
        Money,
        Cash,
        Hotdog,
    }

    public enum Language
    {
        en,
        ko,
        ja,
        es,
        tw,
    }

    public enum RaceType
    {
        B,
        H,
        W,
        Y,
        Max,
    }

    public enum RewardType
    {
        Currency = 1,
        Card = 2,
        CardBox = 3,
        Item = 4,
        Gacha = 5,
        TimeWarp = 6,
    }

    public enum QuestNotiType
    {
        Gacha = 1,
        CardLevelup = 2,
        Roulette = 3,
    }

    /// <summary>A buff and its effect in percent, so 150 reads as x1.5.</summary>
    public record struct buffInfo(E_BUFFTYPE buffType, int buffValue);

    /// <summary>A reward: a <see cref="RewardType"/>, an id within that type, and an amount.</summary>
    public record struct RewardItem(int type, int idx, int count);

    /// <summary>The copies to hold and the hotdogs to spend for a card's next level.</summary>
    public record struct CardUpgradeInfo(int needCard, int needCurrency);
}
