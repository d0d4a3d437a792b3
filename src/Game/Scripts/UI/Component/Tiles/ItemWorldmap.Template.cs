/*
 * Builds the node of a world map stage with its three looks, cleared, uncleared and prize, stacked
 * in one group. SetStage later chooses which of them is visible. Both discs have a number label of
 * their own, and the prize has none.
 */
namespace HardTimber;

public sealed partial class ItemWorldmap
{
    public const float Side = 84;

    private ItemWorldmap() { }

    public static Node Create()
    {
        var (passed, ahead) = (Number().Outlined(), Number());
        var item = new ItemWorldmap
        {
            objClear = Disc(Palette.Green).Named("Cleared").With(passed,
                Kit.Box(Palette.Cream, 16, Kit.Outline).Sized(32).With(Kit.Icon(Icons.Check, 24).Tinted(Palette.DarkGreen))
                    .Anchored(Anchor.TopRight, -4, -4).Floating()),
            objUnClear = Disc(Palette.Cream).Named("Uncleared").With(ahead),
            objReward = Kit.Box(Palette.Gold, Side / 2 + 6, Kit.Outline).Named("Prize").Sized(Side + 12)
                .With(Kit.Icon("Icon_Gift", 64).At(0, 4).Pulsing(0.05f, 1.4f)),
            numbers = [passed, ahead],
        };
        var node = Kit.Group(Side + 12, Side + 12).Named("Stage").With(item.objClear, item.objUnClear, item.objReward);
        // The button has to be assigned before the item is added to the node, because OnCreate
        // subscribes to its Clicked event.
        item.ClickBtn = node.Tappable();
        node.Add(item);
        return node;

        static Image Disc(Color color) => Kit.Box(color, Side / 2, Kit.Outline).Sized(Side);

        static Label Number() => Kit.Text(null, 32).Within(Side - 16);
    }
}
