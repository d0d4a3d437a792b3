/*
 * Holds the fixed ids, limits and name patterns that the game's rules, tables and art lookups
 * agree on. Most are plain constants, but the last two properties choose between the normal and
 * the event id by reading GameRoot.isEventMode on each call. Several values are tied to code
 * elsewhere in Config, such as the enum of room types and the choice of reward icons, so a changed
 * number has effects beyond this list.
 */
namespace HardTimber;

// The game-wide ids, limits, measures and names.
public sealed partial class Config
{
    public const float MAP_START_PADDING = 700;
    public const float MAP_END_PADDING = 500;
    public const float ROOM_PER_SIZE = 260;
    public const float ROOM_X_POS = 78;
    /// <summary>
    /// Also the value of E_ROOMTYPE.E_ROULETTE_ROOM, so changing it changes that stored enum
    /// number.
    /// </summary>
    public const int ROULETTE_TYPE = 999;

    public const int MONEY_ITEM_IDX = 10101;
    public const int HOTDOG_ITEM_IDX = 10201;
    public const int CASH_ITEM_IDX = 10301;
    public const int MINIGAME_COIN_IDX = 10401;
    public const int ROULETTE_COIN_IDX = 10501;
    /// <summary>
    /// Money, hotdog and cash have event ids 9000 above the normal ones, as 10101 and 19101, but
    /// the roulette coin goes from 10501 to 19001. Convert by constant, not by adding.
    /// </summary>
    public const int EVENT_MONEY_ITEM_IDX = 19101;
    public const int EVENT_HOTDOG_ITEM_IDX = 19201;
    public const int EVENT_CASH_ITEM_IDX = 19301;
    public const int EVENT_ROULETTE_COIN_IDX = 19001;
    public const int NORMAL_KEY_ITEM_IDX = 50001;
    public const int GOLD_KEY_ITEM_IDX = 50002;
    public const int TYPE_KEY_ITEM_IDX = 50003;
    public const int JACKPOT_TICKET = 51001;
    /// <summary>
    /// The lowest booster token id. GetRewardIcon looks up an Item reward from this number up in
    /// BoosterToken and a lower one in Item, so ordinary items must stay below it.
    /// </summary>
    public const int BOOST_TOKE_ITEM = 60001;

    /// <summary>The cards that a draw gives when it has nothing to draw from.</summary>
    public const int FALLBACK_CARD_IDX = 41101;
    public const int EVENT_FALLBACK_CARD_IDX = 41198;

    /// <summary>The scratch game's officer. The item of the same number is the jackpot ticket.</summary>
    public const int MINIGAME_CARD_IDX = 51001;

    public const int MAX_SLOT_COUNT = 4;
    public const int MAX_JAILER_COUNT = 3;
    public const int MAX_MANAGER_LEVEL = 15;
    public const int RANDOM_CARD_COOLTIME = 43200;

    public const int SLOT_PER_STAGE_DEPTH = 100;
    public const int SLOT_PER_CNT_DEPTH = 20;
    public const int SLOT_UI_DEPTH = 5000;
    public const int UI_START_DEPTH = 10000;

    public const string STR_CREATE_SLOT_ANI = "Door_Entrance_";
    public const string STR_EXIT_ANI = "Door_Exit_";
    /// <summary>
    /// A format string, unlike the two prefixes above: 3 gives "Slot_3_". The closing underscore
    /// lets a state name follow directly.
    /// </summary>
    public const string STR_SLOT_ANI = "Slot_{0}_";
    public const string STR_GRADE_1 = "str_grade_01";
    public const string STR_GRADE_2 = "str_grade_02";
    public const string STR_GRADE_3 = "str_grade_03";

    public const string OriginMoneyIconName = "Dynamic_Icon_BuffValueUp";
    public const string BusMoneyIconName = "Dynamic_Icon_MoneyCapacity";
    public const string EventOriginMoneyIconName = "Dynamic_Icon_Event_BuffValueUp";
    public const string EventBusMoneyIconName = "Dynamic_Icon_Event_MoneyCapacity";
    /// <summary>
    /// The number is padded to two digits, so 3 ends the name in "_03".
    /// </summary>
    public const string RouletteCoinIconName = "Dynamic_Icon_Event_RouletteCoin_{0:D2}";

    // Keys in the preference store.
    public const string PrefsRebirthShowKey = "RebirthShow";
    /// <summary>
    /// Values are stored under these exact strings; a renamed key no longer finds what was saved
    /// under the old one.
    /// </summary>
    public const string TrackingSaveKey = "TrackingEnabled";
    public const string NoMoreCrosspromotionKey = "NoMoreCrossPromotion";
    public const string NoMoreDravelPromotionKey = "NoMoreDravelPromotion";
    public const string PiggyActivePopupKey = "PiggyActive";
    public const string PiggyMaxPopupKey = "PiggyMax";
    public const string TheFirstEventEnterTutorialKey = "FirstEventEnter";

    /// <summary>Grade names by grade, as they appear in sprite and colour names.</summary>
    public static readonly IReadOnlyList<string> CARD_GRADE_STR = ["Empty", "Normal", "Rare", "Unique", "Special"];

    /// <summary>Dynamic-atlas icons by <see cref="E_BUFFTYPE"/>.</summary>
    public static readonly IReadOnlyList<string> BuffIcon =
        ["", OriginMoneyIconName, "Dynamic_Icon_BuffUpgradeDown", "Dymamic_Icon_BuffTimeUp", "", "", "Dynamic_Icon_MinigameUp"];

    /// <summary>
    /// Follows the order of BuffIcon but stops at index 3, so buff types from Increase_Price (4) up
    /// are out of range here, as None (-1) is in both lists.
    /// </summary>
    public static readonly IReadOnlyList<string> EvtBuffIcon =
        ["", EventOriginMoneyIconName, "Dynamic_Icon_Event_BuffUpgradeDown", "Dymamic_Icon_Event_BuffTimeUp"];

    /// <summary>The money of whichever stage is running.</summary>
    public static int RunningMoneyIdx => GameRoot.isEventMode ? EVENT_MONEY_ITEM_IDX : MONEY_ITEM_IDX;

    /// <summary>
    /// Do not keep the result across a switch of mode: it is 19201 in event mode and 10201
    /// otherwise.
    /// </summary>
    public static int RunningHotdogIdx => GameRoot.isEventMode ? EVENT_HOTDOG_ITEM_IDX : HOTDOG_ITEM_IDX;
}
