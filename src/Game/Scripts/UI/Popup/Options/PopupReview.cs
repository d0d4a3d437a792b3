namespace HardTimber;

/// <summary>Asks the player for a review in the store.</summary>
[UIPath("UI/Popup/Review")]
public sealed partial class PopupReview : UIBase
{
    private static TolvAnalyticsProp Analytics => GameRoot.Instance.PluginSystem.AnalyticsProp;

    /// <summary>Called by the stage that asks; other openers send nothing.</summary>
    public void ShowPopup() => Analytics.Metric("m_review_pop");

    public void OnClickReview()
    {
        GameRoot.Instance.PluginSystem.StartReview();
        Analytics.Metric("m_review_accept");
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ReviewBtn.Clicked += OnClickReview;
    }
}
