/*
 * Lays out the confirm dialog from top to bottom: the cards given, an arrow, the reward beside its
 * waiting time, and the start button. List, reward and time are left blank here, and Show fills
 * them, with itemCardPref making a tile for each card.
 */
namespace HardTimber;

public sealed partial class PopupCardExchangeConfirm
{
    private readonly ScrollView selectCardList = Kit.Scroll(Kit.ContentWidth, 240, Kit.CenteredGrid(4, 12).Padded(0, 26));
    private readonly ExchangeTarget reward = ExchangeTarget.Create();
    private readonly Label TimeText = Kit.Text(null, 32).Within(220);
    private readonly KitButton ExchangeBtn = Kit.Button(Tone.Confirm, "str_exchange_start", 380, 96).Named("Confirm");

    protected override void Build()
    {
        var wait = Kit.Column(2,
            Kit.Text("str_exchange_ready_in", 22).Tinted(Palette.Muted), Kit.Row(8, Kit.Icon(Icons.Clock, 42), TimeText));
        // The Next icon is turned by -90 degrees so that it points down, from the cards to the
        // reward.
        this.AsDialog("str_exchange_confirm_title",
            Kit.Column(8, Kit.Text("str_exchange_give", 26), selectCardList.Backed(Palette.Sand)),
            Kit.Icon(Icons.Next, 40).Tinted(Palette.DarkGreen).Rotated(-90),
            Kit.Column(8, Kit.Text("str_exchange_get", 26), Kit.Well(Kit.Row(44, reward, wait))),
            ExchangeBtn).Themed();
    }

    private static ItemCard itemCardPref() => ItemCard.Create(130);
}
