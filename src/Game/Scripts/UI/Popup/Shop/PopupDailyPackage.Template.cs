/*
 * Lays out the daily packages popup: a countdown, a scrolling column of tiles, and a strip for the
 * set with its own button. Build makes the widgets without their changing texts and leaves the
 * column empty. OnShowBefore then fills them, adding tiles through packageTemplate as the table
 * needs them, so Build has to run first.
 */
namespace HardTimber;

public sealed partial class PopupDailyPackage
{
    /// <summary>
    /// Room for three tiles, the two gaps between them and the padding above and below; further
    /// tiles are reached by scrolling.
    /// </summary>
    private const float ListHeight = 3 * ItemDailyPackage.Height + 2 * ListSpacing + 2 * ListPadding;
    private const float ListSpacing = 12;
    private const float ListPadding = 10;

    private ScrollView packageScroll = null!;
    private KitButton totalPurchaseBtn = null!;
    private Template packageTemplate = null!;
    private Label remainTimeText = null!;
    private Label totalPriceText = null!;
    private Label setName = null!;
    private Label setDesc = null!;

    protected override void Build()
    {
        packageTemplate = () => ItemDailyPackage.Create().Node;
        packageScroll = Kit.Scroll(Kit.ContentWidth + 12, ListHeight, Kit.Column(ListSpacing).Padded(0, ListPadding));
        remainTimeText = Kit.Text(null, 22).Named("ResetTime").Outlined().Within(400);
        var countdown = Kit.Row(8, Kit.Icon(Icons.Clock, 36), remainTimeText).Padded(18, 4).Backed(Palette.Navy, 22);

        totalPurchaseBtn = Kit.Button(Tone.Confirm, null, 230, 100).Named("TakeAll");
        totalPriceText = totalPurchaseBtn.Caption;
        setName = Kit.Text(null, 26).Within(200);
        setDesc = Kit.Text(null, 19).Tinted(Palette.Muted).Boxed(200, 50).Aligned(Anchor.Left);
        var words = Kit.Column(2, setName, setDesc).Toward(Anchor.Left);
        var set = Kit.Row(12, Kit.OnDisc(Kit.Icon("Daily_FullBoard", 96), 112), words, totalPurchaseBtn)
            .Wide(Kit.ContentWidth).Padded(12, 12).Backed(Palette.Sand, 20);
        this.AsDialog("str_daily_package_title", countdown, packageScroll, set);
    }
}
