/*
 * Builds the one hidden toast row that ShowByBooking fills anew for each booking, on a page that
 * ignores the pointer.
 */
namespace HardTimber;

public sealed partial class HUDQuestNotification
{
    protected override void Build()
    {
        uiType = UIBaseType.Page;
        Node.PointerMode = PointerMode.Ignore;
        Node.With(questComponent = HUDQuestComponent.Create(isToast: true).Named("QuestToast")
            .Pinned(Anchor.Top, 0, -HUD.Height - 20).Scaled(1.3f).Sorted(SortLayer.Top, -2).Hidden());
    }
}
