/*
 * Builds the purchase dialog from parts held in fields: a card column and a hotdog column side by
 * side, the gem advice and the price button. Build assigns the title and both columns, so it has
 * to run before SetData, which fills them and hides a column with nothing to sell.
 */
namespace HardTimber;

public sealed partial class PopupCharge
{
    private const float TileWidth = 160;

    private readonly HudInFront<PopupCharge> hudInFront = new();
    private readonly ItemCard CardItem = ItemCard.Create(TileWidth);
    private readonly Label RewardCardText = Kit.Text(null, 36);
    private readonly Image ItemImg = Kit.Icon(null, 120).At(0, 24);
    private readonly Label ItemName = Kit.Text(null, 22).Outlined().Within(TileWidth - 16).Pinned(Anchor.Bottom, 0, 30);
    private readonly Label RewardItemText = Kit.Text(null, 36);
    private readonly GemPackAdvice gemAdvice = GemPackAdvice.Create();
    private readonly KitButton PurchaseBtn = Kit.PriceButton(Tone.Second, "str_charge_buy", Icons.Gem, 380).Named("Purchase");
    private Label TitleText = null!;
    private Node CardObj = null!;
    private Node ItemObj = null!;

    protected override void Build()
    {
        // The plate takes its height from the card tile, so the captions under the two columns
        // stand level.
        var plate = Kit.Box(Palette.Gold, 16, Kit.Outline).Sized(TileWidth, CardItem.Node.Size.Y)
            .With(Kit.Picture("Glow").Sized(TileWidth - 10).At(0, 24), ItemImg, ItemName);
        CardObj = Kit.Column(6, CardItem, RewardCardText);
        ItemObj = Kit.Column(6, plate, RewardItemText);
        var lacking = Kit.Well(Kit.Row(56, CardObj, ItemObj).Padded(0, 6));
        TitleText = this.AsDialog(null, Kit.Body("str_charge_desc"), lacking, gemAdvice, PurchaseBtn).Themed().Title;
        Node.Add(hudInFront);
    }
}
