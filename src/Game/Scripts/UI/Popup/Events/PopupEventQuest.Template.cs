/*
 * Builds the dialog for one ladder step, with the free reward beside the pass reward and a lock
 * laid over the latter. The tiles are empty here and get their contents in OnShowBefore. The lock
 * and the pass button are both built in, and RefreshEventPass switches them on and off.
 */
namespace HardTimber;

public sealed partial class PopupEventQuest
{
    private const float TileSide = 150;

    protected override void Build()
    {
        normalReward = ItemGoodsReward.Create(TileSide, withName: true).Named("Free");
        premiumReward = ItemGoodsReward.Create(TileSide, withName: true).Named("Pass");
        // As large as the tile and pinned to its top, so it covers the reward. It must be made
        // before it is attached to premiumReward below.
        LockIcon = Kit.Box(Palette.Ink.WithAlpha(0.55f), 20).Named("Locked").Sized(TileSide)
            .Pinned(Anchor.Top).With(Kit.Icon(Icons.Lock, 64)).Node;
        confirmBtn = Kit.Button(Tone.Confirm, "str_event_quest_confirm", 300, 92).Named("Confirm");
        premiumBtn = Kit.Button(Tone.Special, "str_event_get_pass", 260, 92).Named("PassButton");

        var rewards = Kit.Well(
            Kit.Row(60,
                Column("str_event_ladder_free", Palette.Ink, normalReward.Node),
                Column("str_event_ladder_pass", Palette.Purple, premiumReward.With(LockIcon).Node)),
            Kit.Body("str_event_quest_desc", size: 21).Aligned(Anchor.Center));
        var dialog = this.AsDialog(null,
            Kit.Group(Kit.ContentWidth, 120).With(Kit.Rays(300), Kit.Icon("Icon_Star", 110).Bobbing()),
            rewards,
            Kit.Row(24, premiumBtn, confirmBtn));
        // Kept because the title holds the step number, which changes between showings.
        Title = dialog.Title;
        dialog.Header.InSeasonColor("Event_Header_{0}");
    }

    private static LineLayout Column(string key, Color color, Node tile) =>
        Kit.Column(10, Kit.Text(key, 22).Tinted(color).Within(220), tile);
}
