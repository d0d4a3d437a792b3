/*
 * Passes the player's answer to the native tracking switch and closes the popup. Both answers set
 * the switch, but only a yes also reports a milestone and stores the saved flag.
 */
namespace HardTimber;

/// <summary>Asks whether the player allows tracking for ads, and remembers a yes.</summary>
[UIPath("UI/Popup/PopupTracking")]
public sealed partial class PopupTracking : UIBase
{
    private static TolvAnalyticsProp Analytics => GameRoot.Instance.PluginSystem.AnalyticsProp;

    public override void Show()
    {
        base.Show();
        Analytics.Milestone("m_idfa_pop");
    }

    public void onClickNo()
    {
        // Nothing is stored here, so the saved key alone cannot tell a refusal from an unanswered
        // question.
        TolvNative.SetAdvertiserTrackingEnabled(false);
        Hide();
    }

    public void onClickYes()
    {
        TolvNative.SetAdvertiserTrackingEnabled(true);
        Analytics.Milestone("m_idfa_accept");
        Services.Current.Preferences.SetInt(Config.TrackingSaveKey, 1);
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        noBtn.Clicked += onClickNo;
        okBtn.Clicked += onClickYes;
    }
}
