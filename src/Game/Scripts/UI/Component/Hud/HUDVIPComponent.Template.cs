/*
 * Builds the shortcut button for each type, choosing its name, icon and caption key. The promotion
 * has no key, so its foot gets a gem and an empty label, which HUDVIPComponent.Set fills with the
 * amount.
 */
namespace HardTimber;

public sealed partial class HUDVIPComponent
{
    public static HUDVIPComponent Create(E_MAINICON type)
    {
        var (name, icon, key) = type switch
        {
            E_MAINICON.E_PASS => ("Pass", "Hud_Pass", "str_hud_pass"),
            E_MAINICON.E_TOWER => ("Tower", "Hud_Tower", "str_hud_tower"),
            E_MAINICON.E_VIP => ("Vip", Icons.Vip, "str_hud_vip"),
            _ => ("VipPromotion", Icons.Vip, null),
        };
        var caption = HudKit.Caption(key, 74);
        var foot = Kit.Row(0, key is null ? Kit.Icon(Icons.Gem, 22) : null, caption);
        var button = HudKit.Shortcut(name, Kit.Icon(icon), foot, HudKit.OfferSide);
        return button.Node.Add(new HUDVIPComponent { GotoBtn = button, type = type, PromotionText = caption });
    }
}
