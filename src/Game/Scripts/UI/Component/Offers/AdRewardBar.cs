/*
 * Draws one bar for each ad that the gauge needs, lit up to the saved count. Set must come first,
 * since it makes the bars; GetActionStart then animates the newest one, settles a full gauge and
 * calls End when the animation is over. The counts live in the user data: QuestRewardCnt fills the
 * gauge, and AccQuestRewardCnt counts the bonuses and so selects the gauge's size.
 */
namespace HardTimber;

/// <summary>The gauge that fills with each ad watched for a quest reward, and pays a bonus when it is full.</summary>
public sealed partial class AdRewardBar : Component
{
    private const float BarDrop = 40;
    private const float FadeSeconds = 0.7f;
    private const float RiseSeconds = 1;
    private const float PauseSeconds = 0.5f;
    private const float BonusSeconds = 1.5f;

    /// <summary>
    /// The gold parts only; their tracks stay visible when a bar is unlit.
    /// </summary>
    private readonly List<Image> BarList = [];

    private Template BarInst = null!;
    private Node barRoot = null!;
    private Image rewardIcon = null!;
    private Label rewardCnt = null!;
    private Label adCnt = null!;

    /// <summary>Runs once, when the fill animation ends.</summary>
    public Action? OnEndAction { get; set; }

    private static UserDataSystem User => GameRoot.Instance.UserData;

    /// <summary>The ads that fill the gauge; more as bonuses are paid.</summary>
    public static int GaugeSize => Tables.Setting(
        User.AccQuestRewardCnt >= Tables.Setting("ads_double_reward_count_2") ? "ads_double_reward_count_gauge_3"
        : User.AccQuestRewardCnt < Tables.Setting("ads_double_reward_count_1") ? "ads_double_reward_count_gauge_1"
        : "ads_double_reward_count_gauge_2");

    private static Config.RewardItem Bonus => new(
        Tables.Setting("ads_double_reward_type"),
        Tables.Setting("ads_double_reward_idx"),
        Tables.Setting("ads_double_reward_value"));

    /// <summary>Draws the gauge at rest.</summary>
    public void Set()
    {
        // Adds only the bars that are missing, so Set can be called again.
        while (BarList.Count < GaugeSize)
            BarList.Add(BarInst.Create(barRoot).Children[0].Get<Image>()!);
        Light(User.QuestRewardCnt);
        rewardCnt.Text = $"{Bonus.count}";
        rewardIcon.Sprite = Config.Instance.GetRewardIcon(Bonus.type, Bonus.idx);
    }

    /// <summary>Lets the newest bar bounce in, and pays the bonus if it fills the gauge.</summary>
    public void GetActionStart()
    {
        // The saved count may be larger than the number of bars, and lit - 1 is used as an index
        // below.
        int lit = Math.Min(User.QuestRewardCnt, BarList.Count);
        Light(lit);
        if (lit == 0)
            return;

        var bar = BarList[lit - 1].Node;
        // Kept before the bar is moved off by BarDrop, as the place it bounces back to.
        var place = bar.Position;
        (bar.Alpha, bar.Position) = (0, place - new Vector2(0, BarDrop));
        // Read before PayBonus lowers the count, because the length of the pause below depends on
        // it too.
        bool isFull = User.QuestRewardCnt >= BarList.Count;
        if (isFull)
            PayBonus();

        // The fade and the bounce run together for 1 second, so End comes after 1.5 seconds, or
        // 2.5 with a bonus.
        Tweens.Sequence()
            .Append(bar.FadeTo(1, FadeSeconds).SetEase(Ease.InQuart))
            .Join(bar.MoveTo(place, RiseSeconds).SetEase(Ease.OutBounce))
            .AppendInterval(isFull ? BonusSeconds : PauseSeconds)
            .AppendCallback(End);
    }

    private void Light(int count)
    {
        for (int i = 0; i < BarList.Count; i++)
            BarList[i].SetActive(i < count);
        // With a gauge of 5 and 2 bars lit, 3 ads are left.
        adCnt.Text = $"{GaugeSize - count}";
    }

    private void PayBonus()
    {
        using var batch = User.SaveTogether();
        // Comes before the bonus is counted, because that can move GaugeSize to its next step and
        // take off too much. Ads beyond the gauge carry over: 6 in a gauge of 5 leave 1.
        User.QuestRewardCnt -= GaugeSize;
        User.AccQuestRewardCnt = Tally.Add(User.AccQuestRewardCnt, 1);
        User.Save(SaveDataType.UserData);
        UtilityVelnor.PlayGoodsEffect(rewardIcon.Node.WorldPosition, Bonus.type, Bonus.idx, Bonus.count, null, 0, "");
    }

    /// <summary>
    /// Empties OnEndAction before running it, so that the callback can set one for the next run.
    /// </summary>
    private void End()
    {
        (var ended, OnEndAction) = (OnEndAction, null);
        ended?.Invoke();
    }
}
