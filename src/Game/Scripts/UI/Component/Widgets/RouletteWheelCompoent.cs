namespace HardTimber;

/// <summary>A wheel of up to eight prizes, and the spin that all three roulettes share.</summary>
public sealed partial class RouletteWheelCompoent : Component
{
    public const int ROULETTE_ROUND_CNT = 5;
    public const float SEC_PER_ONE_ROUND = 1.2f;

    private const int SegmentCount = 8;
    private const float SegmentDegrees = 360f / SegmentCount;

    private readonly Image[] rewardsImg = new Image[SegmentCount];
    private readonly Label[] rewardsCnt = new Label[SegmentCount];
    private readonly Image[] rewardsCard = new Image[SegmentCount];
    private readonly Node[] timeObj = new Node[SegmentCount];
    private readonly Label[] timeTxt = new Label[SegmentCount];

    /// <summary>What turns.</summary>
    public Node WheelTargetObj { get; }

    /// <summary>The highlight on the prize. The stop shows it and the next spin hides it.</summary>
    public Node rouletteWheelTween { get; }

    /// <summary>One row of a group, by weight.</summary>
    public static RandomGroupData Draw(int group)
    {
        var groups = Tables.GetTable<RandomGroup>();
        return groups.GetData(group, groups.GetGachaItem(group));
    }

    /// <summary>Puts the rows of a group on the segments, clockwise from the top.</summary>
    public void Show(int group)
    {
        rouletteWheelTween.SetActive(false);
        foreach (var (segment, row) in RowsOf(group).Take(SegmentCount).Index())
            ShowPrize(segment, row);
    }

    /// <summary>Turns until a prize is under the pointer. Completing the tween of that id skips to the stop.</summary>
    public void SpinTo(RandomGroupData prize, string tweenId, Action stopped)
    {
        const float start = ROULETTE_ROUND_CNT * 360;
        int segment = RowsOf(prize.group).TakeWhile(row => row.reward_idx != prize.reward_idx).Count();
        rouletteWheelTween.SetActive(false);
        WheelTargetObj.Rotation = start;
        Tweens.Value(start, segment * SegmentDegrees, ROULETTE_ROUND_CNT * SEC_PER_ONE_ROUND, TurnTo)
            .SetEase(Ease.OutQuad).SetId(tweenId).SetTarget(Node)
            .OnComplete(() =>
            {
                rouletteWheelTween.SetActive(true);
                stopped();
            });
    }

    private static IEnumerable<RandomGroupData> RowsOf(int group) => Tables.GetTable<RandomGroup>().GetGroupRows(group);

    private static Sprite? IconOf(RandomGroupData row) => row.reward_type == (int)Config.RewardType.TimeWarp
        ? Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.MONEY_ITEM_IDX)
        : ItemGoodsReward.IconOf(row.reward_type, row.reward_idx);

    private void ShowPrize(int segment, RandomGroupData row)
    {
        bool isCard = row.reward_type == (int)Config.RewardType.Card;
        bool isTime = row.reward_type == (int)Config.RewardType.TimeWarp;
        rewardsImg[segment].SetActive(!isCard);
        rewardsImg[segment].Sprite = IconOf(row);
        rewardsCard[segment].SetActive(isCard);
        rewardsCnt[segment].SetActive(!isTime);
        rewardsCnt[segment].Text = row.reward_idx == Config.EVENT_ROULETTE_COIN_IDX
            ? "x" + Utility.CalculateMoneyToString(row.reward_value)
            : $"x{row.reward_value}";
        timeObj[segment].SetActive(isTime);
        if (isTime)
            timeTxt[segment].Text = Utility.GetTimeStringFormattingTooShort((int)row.reward_value);
        if (isCard)
            PaintCard(rewardsCard[segment], Tables.GetTable<Card>().GetData(row.reward_idx).grade, IconOf(row));
    }

    private void TurnTo(float degrees)
    {
        // The pegs stand between the segments.
        bool passesPeg = MathF.Round(degrees / SegmentDegrees) != MathF.Round(WheelTargetObj.Rotation / SegmentDegrees);
        WheelTargetObj.Rotation = degrees;
        if (passesPeg)
            FlickPointer();
    }
}
