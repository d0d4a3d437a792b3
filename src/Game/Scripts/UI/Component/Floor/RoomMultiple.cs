using System.Globalization;

namespace HardTimber;

/// <summary>The balloon that bursts over a room when something about it has grown.</summary>
public sealed partial class RoomMultiple : Component
{
    private const string LineState = "RoomMultiple";
    private const string TitleState = "RoomMultiple_Auto";
    private const int RewardOrder = 10002;
    /// <summary>The order it draws with while it lists buffs; the toasts that tell of them draw just above it.</summary>
    public const int BuffOrder = 50;
    private const float ani_time = 1;
    private const float SecondsPerLine = 0.6f;
    private const float ExtraSecondsPerLine = 0.45f;
    private const float PopInSeconds = 0.25f;

    private Label EffectText = null!;
    private Image EffectIcon = null!;
    private Label EffectMainText = null!;
    private Animator ani = null!;
    private Node obj = null!;

    /// <summary>Shows one reward. The first start action is given its icon.</summary>
    public void Show(
        int rewardType, int rewardIdx, BigInteger rewardValue, List<Action<Image?>>? startAction, Action? finishCallback)
    {
        Begin(RewardOrder);
        ShowLine(Config.Instance.GetRewardIcon(rewardType, rewardIdx), Utility.CalculateMoneyToString(rewardValue),
            startAction?.FirstOrDefault());
        Tweens.After(ani_time, () => finishCallback?.Invoke());
    }

    /// <summary>
    /// Shows buffs one after another, after a first line or before a title. Each buff's start action is given its icon;
    /// the last one runs with the first line or the title.
    /// </summary>
    public void Show(
        string? Title, List<Config.buffInfo> buff, List<Action<Image?>>? startAction, string? FirstText, Action? finishCallback)
    {
        Begin(BuffOrder);
        if (!string.IsNullOrEmpty(Title))
        {
            Tweens.After(buff.Count * SecondsPerLine, () =>
            {
                ani.Play(TitleState, 0);
                ShowWords(Title, startAction?.LastOrDefault());
            }).SetTarget(Node);
        }

        float lead = string.IsNullOrEmpty(FirstText) ? 0 : SecondsPerLine;
        if (!string.IsNullOrEmpty(FirstText))
            ShowWords(FirstText, startAction?.LastOrDefault());
        foreach (var (i, line) in buff.Index())
            Tweens.After(lead + i * SecondsPerLine, () => ShowBuff(line, startAction?.ElementAtOrDefault(i))).SetTarget(Node);
        Tweens.After(ani_time + (buff.Count + 1) * ExtraSecondsPerLine, () => finishCallback?.Invoke());
    }

    private void Begin(int order)
    {
        Node.SortOrder = order;
        obj.Scale = default;
        ani.Play(LineState, 0);
        SoundPlayer.Instance.PlaySound("upgrade");
    }

    private void ShowBuff(Config.buffInfo buff, Action<Image?>? started)
    {
        string? icon = (GameRoot.isEventMode ? Config.EvtBuffIcon : Config.BuffIcon).ElementAtOrDefault((int)buff.buffType);
        ShowLine(Config.Instance.GetDynamicIcon(icon), (buff.buffValue / 100m).ToString(CultureInfo.InvariantCulture), started);
    }

    private void ShowLine(Sprite? icon, string amount, Action<Image?>? started)
    {
        PopIn(isWords: false);
        EffectIcon.Sprite = icon;
        EffectText.Text = "x" + amount;
        started?.Invoke(EffectIcon);
    }

    private void ShowWords(string words, Action<Image?>? started)
    {
        PopIn(isWords: true);
        EffectMainText.Text = words;
        started?.Invoke(null);
    }

    private void PopIn(bool isWords)
    {
        EffectMainText.SetActive(isWords);
        EffectIcon.SetActive(!isWords);
        EffectText.SetActive(!isWords);
        obj.Scaled(0).ScaleTo(1, PopInSeconds).SetEase(Ease.InOutBounce);
    }
}
