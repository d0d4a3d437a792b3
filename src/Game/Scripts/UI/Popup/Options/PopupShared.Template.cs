/*
 * Builds the share dialog and creates the nodes that Show fills: it writes the gem icon and
 * amount, and switches the whole reward tag on or off.
 */
namespace HardTimber;

public sealed partial class PopupShared
{
    private readonly KitButton SharedBtn = Kit.Button(Tone.Confirm, "str_share_button", 340, 96).Named("Share");
    private readonly Image RewardIcon = Kit.Icon(Icons.Gem, 46);
    private readonly Label RewardCnt = Kit.Text(null, 28).Outlined();
    private Node RewardObj = null!;

    protected override void Build()
    {
        // Kept in a field because Show hides icon, amount and backing together when sharing does
        // not pay.
        RewardObj = Kit.Row(6, RewardIcon, RewardCnt).Padded(18, 6).Backed(Palette.Navy, 26).Named("Reward")
            .Anchored(Anchor.TopRight, -100, -36).Floating().Pulsing(0.05f);
        var picture = Kit.Group(Kit.ContentWidth, 220).With(Kit.Rays(300).Faded(0.4f), Kit.Picture("Promo_Share").Sized(180), RewardObj);
        this.AsDialog("str_title_share", Kit.Well(picture, Kit.Body("str_share_desc")), SharedBtn);
    }
}
