/*
 * Turns the numbers of the card tables into the colours, icons, names and factors that the screens
 * show. Nothing is stored here: each call builds a key from a grade, type, room or buff and looks
 * it up through Config or the tables. The hotdog and buff icons depend on the running stage, so
 * they have to be asked for again when it changes.
 */
using System.Globalization;

namespace HardTimber;

/// <summary>The colours, icons and figures by which every screen shows an officer and their effect.</summary>
public static class CardLook
{
    /// <summary>The hotdog of the running stage.</summary>
    public static Sprite? HotdogIcon => Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.RunningHotdogIdx);

    public static string Joke(CardData card) => card.name is null ? "" : Tables.Text(card.name + "_desc");

    public static Color GroundColor(int grade) => GradeColor("Card_", grade, "_Bg");

    public static Color FrameColor(int grade) => GradeColor("Card_", grade, "_Frame");

    public static Color WindowColor(int grade) => GradeColor("Card_Character_", grade, "_Bg");

    public static string GradeName(int grade) => grade > 0 ? Tables.Text($"str_grade_0{grade}") : "";

    /// <summary>
    /// Two digits, so type 3 asks for "str_card_type_03"; 0 or less counts as no type and gives an
    /// empty text.
    /// </summary>
    public static string TypeName(int type) => type > 0 ? Tables.Text($"str_card_type_{type:D2}") : "";

    public static Sprite? TypeIcon(int type) =>
        type > 0 ? Config.Instance.GetDynamicIcon($"Dynamic_Icon_{(Config.E_CARDTYPE)type}") : null;

    /// <summary>
    /// The enum member's name is part of the key, so renaming a member breaks its lookup. Roulette
    /// is the exception and takes the event colour.
    /// </summary>
    public static Color TypeColor(int type) => Config.Instance.GetColor(
        type == (int)Config.E_CARDTYPE.Roulette ? "TextColor_Event" : $"TextColor_{(Config.E_CARDTYPE)type}");

    public static Sprite? RoomIcon(int roomIdx) =>
        Config.Instance.GetDynamicIcon($"Dynamic_Icon_Room_{Tables.GetTable<RoomInfo>().GetData(roomIdx).room_name}");

    /// <summary>The icon of a kind of buff, in the running stage's style.</summary>
    public static Sprite? BuffIcon(Config.E_BUFFTYPE type) => Config.Instance.GetDynamicIcon(
        (GameRoot.isEventMode ? Config.EvtBuffIcon : Config.BuffIcon).ElementAtOrDefault((int)type));

    public static string BuffName(Config.E_BUFFTYPE type) => Tables.Text(Tables.GetTable<BuffInfo>().GetData((int)type).name);

    /// <summary>A percentage as a factor: 150 reads "x1.5".</summary>
    public static string Multiplier(int percent) => string.Create(CultureInfo.InvariantCulture, $"x{percent / 100f}");

    /// <summary>
    /// Takes the grade as an index with no check, so it must have an entry in CARD_GRADE_STR, even
    /// though GradeName accepts 0 or less.
    /// </summary>
    private static Color GradeColor(string prefix, int grade, string suffix) =>
        Config.Instance.GetColor(prefix + Config.CARD_GRADE_STR[grade] + suffix);
}
