/*
 * Shows the same officer twice with an arrow between: faded with the room they leave, and in full
 * with the room they go to. Init fills both cards, the room icons and the text.
 */
namespace HardTimber;

public sealed partial class PopupCardChange
{
    private const float RoomSide = 60;

    private readonly ItemCard cardItem1 = ItemCard.Create().Faded(0.75f);
    private readonly ItemCard cardItem2 = ItemCard.Create();
    private readonly Image beforeRoomIcon = Kit.Icon(null, RoomSide - 14);
    private readonly Image afterRoomIcon = Kit.Icon(null, RoomSide - 14);
    private readonly Label descText = Kit.Body(null, Kit.ContentWidth - 60, 23);
    private readonly KitButton changeBtn = Kit.Button(Tone.Confirm, "str_card_change_ok", 320).Named("Move");

    protected override void Build()
    {
        var move = Kit.Row(28,
            Officer(cardItem1, beforeRoomIcon),
            Kit.Icon(Icons.Next, 56).Tinted(Palette.DarkGreen).Pulsing(0.12f),
            Officer(cardItem2, afterRoomIcon));
        this.AsDialog("str_card_change_title", Kit.Well(move), descText, changeBtn);
    }

    /// <summary>
    /// The group is 54 taller than the card while the disc is 60, so the disc overlaps the card's
    /// lower edge by 6.
    /// </summary>
    private static Node Officer(ItemCard card, Image room) => Kit.Group(CardFace.Width, CardFace.Height + RoomSide - 6).With(
        card.Pinned(Anchor.Top), Kit.OnDisc(room, RoomSide).Named("RoomOf").Pinned(Anchor.Bottom));
}
