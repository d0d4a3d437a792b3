/*
 * Builds the package icon: a round shortcut button with a dark plate at its foot for the time
 * text, and the component added to the button's node.
 */
namespace HardTimber;

public sealed partial class HUDPackageComponent
{
    public static HUDPackageComponent Create()
    {
        var icon = Kit.Icon();
        var time = Kit.Text(null, 17).Outlined().Within(70);
        time.MinFontSize = 13;
        var plate = Kit.Box(Palette.Night, 10).Sized(72, 20).With(time);
        var button = HudKit.Shortcut("Offer", icon, plate, HudKit.OfferSide);
        return button.Node.Add(new HUDPackageComponent { GotoBtn = button, TimeText = time, bg = plate, Icon = icon });
    }
}
