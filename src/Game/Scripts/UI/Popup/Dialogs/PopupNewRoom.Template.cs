/*
 * Sets two boxes of goods side by side, the earlier room's on sand and the new room's on gold with
 * sparkles, with an arrow between them. Goods builds both and leaves their pictures and amounts in
 * the fields that Show fills later.
 */
namespace HardTimber;

public sealed partial class PopupNewRoom
{
    protected override void Build()
    {
        var dialog = this.AsDialog("str_new_room_title",
            Kit.Row(16, roomIcon = Kit.Icon(side: 92), roomName = Kit.Text(null, 36).Within(440)),
            Kit.Row(14,
                Goods(Palette.Sand, out beforeFurniture, out beforeValue),
                Kit.Icon(Icons.Next, 60).Tinted(Palette.DarkGreen),
                Goods(Palette.Gold, out afterFurniture, out afterValue).With(Kit.Sparkles(200, 200)).PoppingIn(0.15f)),
            Kit.Body("str_new_room_desc"),
            Kit.Button(Tone.Confirm, "str_dialog_ok").Named("OK").Closing(this));
        dialog.With(Kit.Confetti().At(0, 120));
    }

    /// <summary>
    /// Returns the box for the layout and passes out the two parts that change, so the caller can
    /// store them within the same expression.
    /// </summary>
    private static Image Goods(Color ground, out Image furniture, out Label value)
    {
        var price = Kit.PriceTag(GameRoot.isEventMode ? Config.EventOriginMoneyIconName : Config.OriginMoneyIconName, 30);
        value = price.Amount.Within(160);
        furniture = Kit.Icon().Scaled(2.5f).At(0, 30);
        return Kit.Box(ground, radius: 24, Kit.Outline).Sized(244, 256).With(furniture, price.Pinned(Anchor.Bottom, 0, 14));
    }
}
