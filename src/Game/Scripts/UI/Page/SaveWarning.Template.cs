namespace HardTimber;

public sealed partial class SaveWarning
{
    private const float Margin = 16;

    protected override void Build()
    {
        uiType = UIBaseType.Page;
        Node.PointerMode = PointerMode.Ignore;
        float width = Screen.Width - 2 * Margin;
        Node.With(Kit.Column(0, message = Kit.Body(null, width - 40, 22).Outlined().Named("Reason"))
            .Padded(20, 12).Backed(Palette.Red, 16, Kit.Outline).Named("Banner")
            // Above the bottom bar: the top of the screen holds the quests, which the floor cannot scroll out from under it.
            .Pinned(Anchor.Bottom, 0, HUDBottom.Height + 8).Sorted(SortLayer.Top, 10));
    }
}
