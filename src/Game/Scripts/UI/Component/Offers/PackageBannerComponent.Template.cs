/*
 * Builds the node tree of the package banner and fills the fields that the rest of the class draws
 * into. The button is the root and the component is added to the button's own node, so hiding the
 * component hides the whole banner. Create must come first; the banner then stays hidden until
 * Init picks a package and Set draws it.
 */
namespace HardTimber;

public sealed partial class PackageBannerComponent
{
    private const float Height = 136;
    /// <summary>
    /// The slots are built once, so a package with five rewards shows its first three.
    /// </summary>
    private const int MostRewards = 3;

    /// <summary>A banner as wide as a dialog's content, hidden until <see cref="Init"/> finds an offer.</summary>
    public static PackageBannerComponent Create(BannerPackageType type = BannerPackageType.E_TIMING)
    {
        const float textWidth = 232;
        var banner = new PackageBannerComponent { packageType = type };
        banner.Slots = [.. Enumerable.Range(0, MostRewards).Select(_ => RewardSlot())];
        banner.Title = Kit.Text(null, 25).Outlined().Tinted(Palette.Gold).Within(textWidth);
        banner.Desc = Kit.Text(null, 19).Outlined().Boxed(textWidth, 76).Aligned(Anchor.TopLeft);
        // The description gets a row of its own because Set switches off its parent when there is
        // no text; directly in the column, that would hide the title too.
        banner.mBtn = Kit.BlankButton(Tone.Special, Kit.ContentWidth, Height).Named("PackageBanner").With(
            Kit.Column(0, banner.Title, Kit.Row(0, banner.Desc)).Toward(Anchor.Left).Pinned(Anchor.Left, 18),
            Kit.Row(6, banner.Slots.Select(slot => slot.root)).Pinned(Anchor.Right, -14, 1));
        banner.mBtn.PressedScale = 0.98f;
        return banner.mBtn.Node.Hidden().Add(banner);
    }

    private static Slot RewardSlot()
    {
        var icon = RewardBadge.Create(54).Pinned(Anchor.Top, 0, -6);
        var count = Kit.Text(null, 20).Outlined().Within(70).Pinned(Anchor.TopRight, -6, -38);
        var name = Kit.Text(null, 17).Boxed(100, 40).Pinned(Anchor.Bottom, 0, 4);
        name.MinFontSize = 13;
        return new(Kit.Box(Palette.Cream, 14, Kit.Outline).Sized(106, 106).With(icon, count, name), icon, count, name);
    }
}
