/*
 * Holds two looks in one square, a plain icon and a framed card, and switches between them. Create
 * builds both; Show picks one by the reward's type and may be called again for another reward.
 */
namespace HardTimber;

/// <summary>A small picture of a reward: its icon, or an officer in the frame of their grade.</summary>
public sealed class RewardBadge : Component
{
    public required Image icon { get; init; }
    public required Image cardRewardFrame { get; init; }
    public required Image cardRewardBg { get; init; }
    public required Image cardRewardIcon { get; init; }

    /// <summary>
    /// The card's background and picture are children of the frame, so switching the frame switches
    /// the whole card.
    /// </summary>
    private Node cardRewardRoot => cardRewardFrame;

    public static RewardBadge Create(float side)
    {
        var badge = new RewardBadge
        {
            icon = Kit.Icon(null, side),
            cardRewardFrame = Kit.Box(Palette.Grey, side / 5, 2).Sized(side * 0.9f, side),
            cardRewardBg = Kit.Box(Color.White, side / 8).Stretched(4),
            cardRewardIcon = Kit.Icon().Stretched(4),
        };
        return Kit.Group(side, side).Named("Reward")
            .With(badge.icon, badge.cardRewardFrame.With(badge.cardRewardBg, badge.cardRewardIcon)).Add(badge);
    }

    public void Show(int rewardType, int rewardIdx)
    {
        var config = Config.Instance;
        bool isCard = rewardType == (int)Config.RewardType.Card;
        icon.SetActive(!isCard);
        cardRewardRoot.SetActive(isCard);
        (isCard ? cardRewardIcon : icon).Sprite = config.GetRewardIcon(rewardType, rewardIdx);
        // The index is looked up in the Card table below, which is right only for a card.
        if (!isCard)
            return;

        // The grade's text becomes part of both colour names, so each grade needs a frame and a
        // background colour in Config.
        string grade = Config.CARD_GRADE_STR[Tables.GetTable<Card>().GetData(rewardIdx).grade];
        cardRewardFrame.Color = config.GetColor($"Card_{grade}_Frame");
        cardRewardBg.Color = config.GetColor($"Card_Character_{grade}_Bg");
    }
}
