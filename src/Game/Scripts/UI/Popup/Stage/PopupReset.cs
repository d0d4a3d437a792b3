namespace HardTimber;

/// <summary>Sells a fresh start from the first stage for gems, at a price that grows with the stage reached.</summary>
[UIPath("UI/Popup/PopupReset")]
public sealed partial class PopupReset : UIBase
{
    private Label textCost = null!;
    private KitButton btnReset = null!;
    private int costValue;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>The gems of the band of Reset rows that holds the stage; null past the last row's stage.</summary>
    public static int? PriceAt(int stage)
    {
        var rows = Tables.GetTable<Reset>().DataList;
        for (int i = 0; i + 1 < rows.Count; i++)
        {
            if (stage >= rows[i].stage && stage < rows[i + 1].stage)
                return rows[i].gem;
        }
        return null;
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        costValue = 0;
        if (PriceAt(GameRoot.CurStageIdx) is { } price)
            (costValue, textCost.Text) = (price, $"{price}");
    }

    public void OnClickReset()
    {
        if (Player.Cash.Value < costValue)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            Hide();
            return;
        }

        var analytics = GameRoot.Instance.PluginSystem.AnalyticsProp;
        Player.ConsumCash(costValue);
        analytics.StageMetric("m_spend_gem", ("quantity", $"{costValue}"), ("ref", "reset"));
        analytics.Milestone("m_reset", ("stage", $"{GameRoot.CurStageIdx:D3}"), ("count", Player.ResetCnt + 1), ("amount", $"{costValue}"));
        Player.Reset(costValue);
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnReset.Clicked += OnClickReset;
    }
}
