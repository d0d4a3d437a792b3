/*
 * Lays out an ability row: the icon on a disc, a title over a description, and a price button
 * whose caption tells the gain of the next level. Create only builds the row, and SetInfo must
 * follow to fill it. Celebrate plays the feedback once a purchase has gone through.
 */
namespace HardTimber;

public sealed partial class ItemAbility
{
    public const float Width = 560;

    private const float TextWidth = 282;

    private readonly Image buffIcon = Kit.Icon(null, 64);
    private readonly Label titleText = Kit.Text(null, 24).Within(TextWidth);
    private readonly Label descText = Kit.Text(null, 19).Tinted(Palette.Muted).Boxed(TextWidth, 52).Aligned(Anchor.TopLeft);
    private readonly KitButton lvUpBtn = Kit.PriceButton(Tone.Confirm, null, "Dynamic_Icon_MiniCoin", 150, 88).Named("LevelUp");
    private readonly Particles burst = Kit.Burst(10).Hidden();

    /// <summary>
    /// Field initializers run before the constructor body, so the button already exists here.
    /// </summary>
    private ItemAbility() => lvUpBtn.Clicked += onClickLvUp;

    private Label buffValueText => lvUpBtn.Caption;

    public static ItemAbility Create()
    {
        var row = new ItemAbility();
        var disc = Kit.Box(Palette.Sand, 42).Sized(84).With(row.buffIcon, row.burst);
        var words = Kit.Column(0, row.titleText, row.descText).Toward(Anchor.Left);
        return Kit.Row(10, disc, words, row.lvUpBtn).Wide(Width).Padded(0, 12).Backed(Palette.Cream, 18).Node.Add(row);
    }

    private void Celebrate()
    {
        SoundPlayer.Instance.PlaySound("upgrade");
        burst.SetActive(true);
        burst.Play();
        // Starts the icon at 1.4 times its size and lets it settle back to 1 in 0.3 seconds.
        buffIcon.Scaled(1.4f).Node.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }
}
