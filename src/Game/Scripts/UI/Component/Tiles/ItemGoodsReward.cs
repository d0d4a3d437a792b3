/*
 * Draws a reward into a tile that can be reused. Set writes every visible part in both directions,
 * on or off, so nothing of an earlier reward is left behind. A card replaces the plain icon with a
 * picture on a background in the colors of its grade, which ShowCard fills in.
 */
namespace HardTimber;

/// <summary>One reward in a list: its icon or officer, its name and amount, and whether it was taken.</summary>
public sealed partial class ItemGoodsReward : Component
{
    /// <summary>
    /// Holds the icon, amount and card. Name, sparkles and check mark are its siblings, so the grey
    /// effect is not set on them.
    /// </summary>
    private Node face = null!;
    private Image RewardIcon = null!;
    /// <summary>
    /// Null on a tile created without a name.
    /// </summary>
    private Label? RewardName;
    private Label RewardValue = null!;
    private Node checkIcon = null!;
    private Node particle = null!;
    private Image CardBG = null!;
    private Image CardImg = null!;
    private Image CardFrame = null!;

    /// <summary>A reward's icon, with the event roulette's coin in the look of the open season.</summary>
    public static Sprite? IconOf(int rewardType, int rewardIdx)
    {
        int theme = GameRoot.Instance.EventManager.OpenTheme;
        // The coin is recognized by its index alone, whatever the type; with no theme above 0 it
        // gets its ordinary icon.
        return rewardIdx == Config.EVENT_ROULETTE_COIN_IDX && theme > 0
            ? Config.Instance.GetDynamicIcon(string.Format(Config.RouletteCoinIconName, theme))
            : Config.Instance.GetRewardIcon(rewardType, rewardIdx);
    }

    public void Set(
        int rewardType, int rewardIdx, BigInteger rewardCnt, bool viewParticle = false, bool isCheck = false, bool setGray = false)
    {
        bool isCard = rewardType == (int)Config.RewardType.Card;
        RewardIcon.Sprite = IconOf(rewardType, rewardIdx);
        RewardIcon.SetActive(!isCard);
        CardBG.SetActive(isCard);
        if (isCard)
            ShowCard(rewardIdx);

        // A null or empty key blanks the label, so that an earlier name does not stay.
        RewardName?.Text = NameKey(rewardType, rewardIdx) is { Length: > 0 } key ? Tables.Text(key) : "";
        RewardValue.Text = "x" + Utility.CalculateMoneyToString(rewardCnt);
        SetCheck(isCheck);
        particle.SetActive(viewParticle);
        face.Effect = setGray ? ColorEffect.Grey : ColorEffect.None;
    }

    /// <summary>
    /// Separate from Set, so that a reward can be marked as taken without being redrawn.
    /// </summary>
    public void SetCheck(bool isCheck) => checkIcon.SetActive(isCheck);

    private static string? NameKey(int rewardType, int rewardIdx) => (Config.RewardType)rewardType switch
    {
        Config.RewardType.Currency => Tables.GetTable<Currency>().GetData(rewardIdx).name,
        Config.RewardType.Card => Tables.GetTable<Card>().GetData(rewardIdx).name,
        Config.RewardType.Item => Tables.GetTable<Item>().GetData(rewardIdx).name,
        _ => "str_chest",
    };

    private void ShowCard(int cardIdx)
    {
        // The grade is used as an index into the grade names, so it must lie within that array;
        // the name then selects both colors.
        string grade = Config.CARD_GRADE_STR[Tables.GetTable<Card>().GetData(cardIdx).grade];
        CardBG.Color = Config.Instance.GetColor($"Card_{grade}_Bg");
        CardFrame.Color = Config.Instance.GetColor($"Card_{grade}_Frame");
        CardImg.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Card, cardIdx);
    }
}
