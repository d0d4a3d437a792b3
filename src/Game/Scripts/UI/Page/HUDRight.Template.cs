/*
 * Builds the right column and keeps its pass and tower icons for RefreshBtn to update; the node
 * has no size, so the column simply hangs from its corner.
 */
namespace HardTimber;

public sealed partial class HUDRight
{
    protected override void Build()
    {
        uiType = UIBaseType.Page;
        var column = HudKit.Column(
            pass = HUDVIPComponent.Create(HUDVIPComponent.E_MAINICON.E_PASS),
            tower = HUDVIPComponent.Create(HUDVIPComponent.E_MAINICON.E_TOWER)
                .Badged(GameNotificationSystem.NotificationCategory.TowerUpPossible),
            BrannockLinkCall.Create().OpensAt("shop"));
        Node.Pinned(Anchor.TopRight, -8, -14).Sized(0).With(column.Pinned(Anchor.TopRight));
    }
}
