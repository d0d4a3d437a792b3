/*
 * Decides when a standing offer's icon is shown and which popup it opens, both by its type. Set
 * refreshes the icon and has to be called again when the stage, event or pass changes, as nothing
 * here watches them. A tap goes through Open, which shows the popup and then logs the click.
 */
namespace HardTimber;

/// <summary>The icon of a standing offer: VIP, the event pass or the points tower.</summary>
public sealed partial class HUDVIPComponent : HUDLeftComponent
{
    public enum E_MAINICON
    {
        E_VIP,
        E_PASS,
        E_TOWER,
        E_VIP_PROMOTION,
    }

    public required E_MAINICON type { get; init; }
    public required Label PromotionText { get; init; }

    private static bool HasPass => Root.ShopSystem.EventPass || Root.ShopSystem.EventPassPremium;

    /// <summary>
    /// Plain VIP has no case, and the promotion only gets its text, so the visibility of both is
    /// left as it was.
    /// </summary>
    public void Set()
    {
        switch (type)
        {
            case E_MAINICON.E_PASS:
                SetActive(GameRoot.isEventMode && !HasPass);
                break;
            case E_MAINICON.E_TOWER:
                // After a rebirth the tower shows at any stage, even one below the shop's gate.
                SetActive(!GameRoot.isEventMode && (GameRoot.CurStageIdx >= Tables.Gate("shop") || GameRoot.IsRebirth));
                break;
            case E_MAINICON.E_VIP_PROMOTION:
                PromotionText.Text = $"+{Tables.Setting("vip_promotion_gem")}";
                break;
        }
    }

    public override void OnClickBtn()
    {
        switch (type)
        {
            case E_MAINICON.E_PASS:
                Open<PopupEventPremiumPassInfo>("m_click_pass", ShowUnlockedRewards);
                break;
            case E_MAINICON.E_TOWER:
                Open<PopupIAPTower>("m_click_tower");
                break;
            default:
                Open<PopupVip>(type == E_MAINICON.E_VIP ? "m_click_vip" : "m_click_vip_promotion");
                break;
        }
    }

    // The left column only shows and hides this icon, so it writes its own text.
    protected override void OnEnable()
    {
        if (type == E_MAINICON.E_VIP_PROMOTION)
            Set();
    }

    private static void Open<T>(string metric, Action? closed = null) where T : UIBase, new()
    {
        Root.UISystem.OpenUI<T>(null, closed);
        Root.PluginSystem.AnalyticsProp.StageMetric(metric, ("ref", "hudComponent"));
    }

    /// <summary>
    /// Runs when the pass popup closes; HasPass is true by then only if a pass is owned, so closing
    /// without one opens nothing.
    /// </summary>
    private static void ShowUnlockedRewards()
    {
        if (HasPass)
            Root.UISystem.OpenUI<PopupEventProgress>(popup => popup.showLockOpen());
    }
}
