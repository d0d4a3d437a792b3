/*
 * Builds the popup that leads into a season: an empty place for the scene, the heads of the two
 * reward columns, the ladder and the two buttons. The ladder starts with a single rung, and
 * DrawEventReward adds the others. Scene is a template loaded by theme, which loadEventBG puts
 * under bgTrans.
 */
namespace HardTimber;

public sealed partial class PopupEventEnter
{
    private const float SceneHeight = 250;
    private const float LadderHeight = 430;

    protected override void Build()
    {
        // This rung is the first step's tile and also the way to the column: DrawEventReward adds
        // new rungs under its parent. It therefore has to stay first in rewardObjList and inside
        // that column.
        rewardPref = ItemPassReward.CreateRung().Node;
        rewardObjList.Add(rewardPref);
        rewardScroll = Kit.Scroll(Kit.ContentWidth, LadderHeight, Kit.Column(0, rewardPref).Padded(0, 12).Node);
        bgTrans = Kit.Group(Kit.ContentWidth, SceneHeight).Named("Scene");
        EnterBtn = Kit.Button(Tone.Confirm, "str_event_enter", 300, 92).Named("Enter")
            .TutorialTarget(TutorialIdent.EventEnterBtn);
        PassBtn = Kit.Button(Tone.Special, "str_event_get_pass", 260, 92).Named("Pass");

        var dialog = this.AsDialog(null,
            bgTrans,
            LadderHeads(),
            rewardScroll.Backed(Palette.Sand),
            Kit.Row(24, PassBtn, EnterBtn));
        EventTitle = dialog.Title;
        dialog.Header.InSeasonColor("Event_Header_{0}");
    }

    /// <summary>Names the two columns of the ladder, over the rewards of each.</summary>
    internal static Node LadderHeads() => Kit.Group(Kit.ContentWidth, 34).With(
        Kit.Text("str_event_ladder_free", 22).Within(240).At(-150, 0),
        Kit.Text("str_event_ladder_pass", 22).Tinted(Palette.Purple).Within(240).At(150, 0));

    /// <summary>A season's place, and the countdown on a pill at its foot.</summary>
    [Template("Event/BgPopupEnter_*")]
    private static Node Scene(string theme)
    {
        // LoadCompEventBg finds this label by its type alone, so a second label in the scene could
        // be taken for the countdown.
        var countdown = Kit.Text(null, 24).Outlined().Within(400);
        return Kit.Picture("Event_Enter_" + theme).Named("EventScene").With(
            Kit.Box(Palette.Night.WithAlpha(0.8f), 24).Sized(440, 48).Anchored(Anchor.Bottom, 0, 16).Pivoted(Anchor.Bottom)
                .With(Kit.Icon("Dynamic_Icon_Clock", 34).At(-190, 0), countdown.At(14, 0)));
    }
}
