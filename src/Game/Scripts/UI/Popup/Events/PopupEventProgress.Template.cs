/*
 * Builds the ladder dialog once, with the season's ground behind a scrolling column of rungs. The
 * first rung goes into both the column and rewardObjList, so that DrawEventReward can add siblings
 * and address step n at index n - 1. Back is the template that gets loaded into backTrans for the
 * season's theme.
 */
namespace HardTimber;

public sealed partial class PopupEventProgress
{
    private const float LadderHeight = 540;

    protected override void Build()
    {
        rewardPref = ItemPassReward.CreateRung().Node;
        rewardObjList.Add(rewardPref);
        rewardScroll = Kit.Scroll(Kit.ContentWidth, LadderHeight, Kit.Column(0, rewardPref).Padded(0, 12).Node);
        backTrans = Kit.Group().Named("Back").Stretched();
        EventTime = Kit.Text(null, 24).Outlined().Within(420);
        DescText = Kit.Body(null, Kit.ContentWidth - 110, 21);
        OkBtn = Kit.Button(Tone.Confirm, "str_dialog_ok", 260, 88).Named("OK");
        PassBtn = Kit.Button(Tone.Special, "str_event_get_pass", 260, 88).Named("Pass");
        // Has the same place as PassBtn; RefreshEventPass shows one of the two.
        PassObj = Kit.Box(Palette.Gold, 22, Kit.Outline).Named("PassOwned").Sized(260, 66)
            .With(Kit.Row(8, Kit.Icon(Icons.Check, 34), Kit.Text("str_event_pass_owned", 22).Within(200))).Node;

        var dialog = this.AsDialog(null,
            Kit.Box(Palette.Night.WithAlpha(0.85f), 24).Sized(480, 50)
                .With(Kit.Row(10, Kit.Icon("Dynamic_Icon_Clock", 34), EventTime)),
            PopupEventEnter.LadderHeads(),
            Kit.Box(Palette.Sand, 16, Kit.Outline).Sized(Kit.ContentWidth, LadderHeight)
                .With(new Node().Stretched(Kit.Outline).Clipped().With(backTrans), rewardScroll),
            Kit.Row(12, Kit.Icon("Dynamic_Icon_Event_Hotdog", 64), DescText),
            Kit.Row(24, Kit.Group(260, 88).With(PassBtn, PassObj), OkBtn));
        // The dialog is made with a null title, and its label is kept so that OnShowBefore can
        // write the season's name.
        EventTitle = dialog.Title;
        dialog.Header.InSeasonColor("Event_Header_{0}");
    }

    /// <summary>The season's ground behind its ladder and its wheel: its colour, strewn with its signs.</summary>
    [Template("Event/Bg/Roulette_Back_*")]
    private static Node Back(string theme)
    {
        // One theme string picks both the pattern and the ground colour, so each theme needs both
        // entries.
        var pattern = Kit.Picture("Event_Pattern_" + theme).Faded(0.45f).Stretched();
        // Repeats the signs at their own size instead of stretching one picture over the panel.
        pattern.Mode = ImageMode.Tile;
        return Kit.Box(Config.Instance.GetColor("Event_Color_" + theme), 12).Named("SeasonBack").Stretched().With(pattern);
    }
}
