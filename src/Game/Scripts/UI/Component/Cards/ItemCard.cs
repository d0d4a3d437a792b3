namespace HardTimber;

/// <summary>The tile of one officer card in a list: its face, level and copies, and what the exchange and a box add.</summary>
public sealed partial class ItemCard : Component
{
    private const float CountUpSeconds = 1;

    private Action<int>? clickListener;
    private CardData mInfo;
    private bool isEnableBtn;

    public int Idx => mInfo.idx;

    /// <summary>The copies picked for an exchange.</summary>
    public int SelectCnt { get; private set; }

    public bool DimEnabled
    {
        get => DimObj.ActiveSelf;
        set => DimObj.SetActive(value);
    }

    public void Init(int idx, bool btnEnabled)
    {
        isEnableBtn = btnEnabled;
        SelectCnt = 0;
        mInfo = Tables.GetTable<Card>().GetData(idx);
        Node.Name = $"Card{idx}";
        Face.Show(idx);
        rebirthRoot.SetActive(UtilityVelnor.IsRebirthManagerType(mInfo.type));
        rebirthCnt.Text = $"{GameRoot.Instance.UserData.Rebirth}";
        SetInfo();
    }

    public void SetInfo()
    {
        var progress = CardProgress.Of(Idx);
        DimEnabled = progress.Level == 0;
        Button.Enabled = progress.Level != 0 && isEnableBtn;
        Gauge.Show(progress, SelectCnt);
        GachaCnt.SetActive(false);

        selectCntText?.Text = $"{SelectCnt}";
        selectCntText?.Node.Parent?.SetActive(SelectCnt > 0);
        deselectBtn?.SetActive(SelectCnt > 0);
    }

    public void SetItemListener(Action<int> callback) => clickListener = callback;

    /// <summary>Adds a listener, so call it once per tile.</summary>
    public void SetDeselectListener(Action<int> callback) => deselectBtn?.Clicked += () =>
    {
        DeSelect();
        callback(Idx);
    };

    /// <summary>Picks one more spare copy; false when none is left.</summary>
    public bool CountingSelect()
    {
        if (SelectCnt >= CardProgress.Of(Idx).Spare)
            return false;
        Select(SelectCnt + 1);
        return true;
    }

    public void DeSelect() => Select(Math.Max(0, SelectCnt - 1));

    public void CancelAllSelect() => Select(0);

    public void CardBGtoFrameColor() => Face.CardBG.Color = CardLook.FrameColor(mInfo.grade);

    /// <summary>Shows how many copies were drawn, in place of the level and the bar.</summary>
    public void SetGachaStyle(int cnt)
    {
        Gauge.ShowLevelAndBar(false);
        GachaCnt.Text = $"x{cnt}";
        GachaCnt.SetActive(true);
        HideMarks();
    }

    /// <summary>Counts drawn copies into the bar. Call it before they are credited.</summary>
    public void StartGachaAni(int cnt)
    {
        var progress = CardProgress.Of(Idx);
        // The first copy becomes the card itself.
        if (progress.Level == 0)
            (progress, cnt) = (progress with { Level = 1 }, cnt - 1);

        int from = progress.Spare - SelectCnt;
        Gauge.ShowFigures(progress, SelectCnt);
        Gauge.ShowLevelAndBar(true);
        GachaCnt.SetActive(false);
        HideMarks();

        var bar = Gauge.CardExpSlider;
        float share = progress.IsFull ? 1 : (float)(from + cnt) / progress.Step;
        Tweens.Kill(bar.Node);
        Tweens.Value(bar.Value, share, CountUpSeconds, value => bar.Value = value).SetTarget(bar);
        Tweens.Value(from, from + cnt, CountUpSeconds, value =>
        {
            Gauge.CardExp.Text = $"{(int)value}";
            Gauge.HueShift = (int)value >= progress.Step ? CardGauge.originHueShift : 0;
        }).SetTarget(bar);
    }

    private void onClickItem() => clickListener?.Invoke(Idx);

    private void Select(int copies)
    {
        SelectCnt = copies;
        SetInfo();
    }

    private void HideMarks()
    {
        DimEnabled = false;
        Gauge.EnableUpgradeObj.SetActive(false);
    }
}
