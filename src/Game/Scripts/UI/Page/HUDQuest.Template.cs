/*
 * Builds the quest panel's node tree and fills the fields that Init, SetProgress and BindEvent
 * work on later. The header lays the stage block, the event block and the clear button over the
 * same strip, and those methods switch between them. The quest rows run below it, with the
 * all-clear sign over their place. EndTrans sits at the lower edge as the parent that Hang gives
 * to the side columns.
 */
namespace HardTimber;

public sealed partial class HUDQuest
{
    private const float Height = 162;
    private const float HeaderHeight = 44;
    private const float HeaderWidth = 680;

    protected override void Build()
    {
        uiType = UIBaseType.Page;
        // The spread makes the list at once; a lazy query would build new rows each time it was
        // read, and the ones on screen would not be the ones updated.
        questComponents = [.. Enumerable.Range(0, UserDataSystem.QuestSlotCount).Select(QuestRow)];
        // The order is relied on: Init and DrawEventQuestValue reach the event block as 1, and
        // Init the stage block as 0.
        QuestProgressObj = [StageBlock(), EventBlock()];
        var header = Kit.Group(HeaderWidth, HeaderHeight).Pinned(Anchor.Top, 0, -5).With(QuestProgressObj).With(
            RemainEventTime = Kit.Text(null, 19).Within(146).Pinned(Anchor.Left, 32)
                .With(Kit.Icon(Icons.Clock, 28).Anchored(Anchor.Left, -18)),
            ClearButton());
        var rows = Kit.Row(6, questComponents).Named("Quests").Wide(688).Tall(HUDQuestComponent.Height)
            .Toward(Anchor.Left).Pinned(Anchor.Bottom, 0, 9).TutorialTarget(TutorialIdent.QuestList);
        QuestAllClearObj = Kit.Row(12, Kit.Icon(Icons.Check, 52), Kit.Text("str_hud_all_clear", 28).Tinted(Palette.DarkGreen))
            .Named("AllClear").Anchored(Anchor.Bottom, 0, 56).Hidden().PoppingIn();
        HUDFrame = Kit.Picture("Dynamic_Frame_PopupInnerSub").Named("Frame").Stretched(6, 2, 6, 8)
            .With(header, rows, QuestAllClearObj).TutorialTarget(TutorialIdent.QuestRoot);

        // The currency bar runs on behind the panel, so that no sliver of the floor flickers around it.
        var backing = Kit.Fill(Palette.Ink).Blocking().With(Kit.Fill(Palette.Navy).Stretched(0, -Kit.Outline, 0, Kit.Outline));
        var shelf = HudKit.Shelf().Pinned(Anchor.Top).Sized(Screen.Width, HudKit.ShelfHeight).Hidden();
        Shelf = shelf.Node;
        EndTrans = Kit.Group(Screen.Width, 0).Named("End").Pinned(Anchor.Bottom).With(shelf).Having(new OfferShelf(shelf.Node));
        Node.Pinned(Anchor.Top, 0, -HUD.Height).Sized(Screen.Width, Height).With(backing, HUDFrame, EndTrans);
        // The greeting swells only the rows: their scale is 1 at the start, 1.015 halfway and 1
        // again at the end, so IdleState takes over without a jump.
        Animate(0.2f, t => HUDFrame.Node.Alpha = t, 0.1f, t => HUDFrame.Node.Alpha = 1 - t)
            .State(GreetState, 0.4f, t => rows.Node.Scale = new(1 + 0.015f * float.SinPi(t))).Then(IdleState);
    }

    private static HUDQuestComponent QuestRow(int slot)
    {
        var row = HUDQuestComponent.Create().Named($"Quest{slot}").Hidden();
        return slot == 0 ? row.TutorialTarget(TutorialIdent.QuestFirstSlot) : row;
    }

    private Node StageBlock()
    {
        questProgressBarTemplate = () => Kit.Box(Palette.Ink.WithAlpha(0.55f), 1).Named("Divider").Sized(2, 24);
        questProgress = Kit.Bar(520, 30, Palette.Gold).Pinned(Anchor.Right)
            .With(dividerRoot = new Node().Stretched(Kit.Outline), questProgressText = Kit.BarText(20));
        // The bar sits in a node of its own because SetProgress hides the parent of questProgress;
        // placed straight in this block, it would take StageText away with it.
        return new Node("StageProgress").Stretched().With(
            StageText = Kit.Text(null, 26).Within(148).Pinned(Anchor.Left, 4),
            new Node().Stretched().With(questProgress));
    }

    private Node EventBlock()
    {
        const float barWidth = 440;
        // BindEvent keeps the Image inside this group as the mark, so scaling a mark leaves its 24
        // wide cell, and with it the row's spacing, unchanged.
        eventProgressStepTemplate = () => Kit.Group(24, 12).With(Kit.Box(Palette.Ink, 20).Sized(40));
        eventQuestProgress = Kit.Bar(barWidth, 26, Palette.Gold).Pinned(Anchor.TopLeft, 0, -2)
            .With(EventProgressValue = Kit.BarText());
        stepRoot = Kit.Row(4).Anchored(Anchor.BottomLeft, barWidth / 2, 8);
        eventRewardIcon = RewardBadge.Create(42).Pinned(Anchor.Right);
        // The extra 52 makes the button 492 wide, which leaves a gap of 10 between the 440 bar and
        // the 42 reward icon.
        eventProgressBtn = Kit.Group(barWidth + 52, HeaderHeight).Named("Ladder").Pinned(Anchor.Right)
            .With(eventQuestProgress, stepRoot, eventRewardIcon).Tappable();
        eventProgressBtn.PressedScale = 0.98f;
        return eventProgressBtn.TutorialTarget(TutorialIdent.EventQuestRoot).Hidden();
    }

    private Node ClearButton()
    {
        // Inside the header with room above, where the stage bar was, and a caption that leaves the face some air.
        const float width = 490;
        const float height = HeaderHeight - 4;
        nextStageBtn = Kit.Button(Tone.Confirm, null, width, height).Named("NextStage").Pulsing(0.02f);
        nextStageBtn.Caption.FontSize = 19;
        nextStageBtn.Caption.Within(width - 110).Outlined();
        // The centre is moved in by half the width, 245, so that the button's right edge meets the
        // header's.
        return clearObj = Kit.Group(width, height).Named("Clear").Anchored(Anchor.Right, -width / 2, -2)
            .With(nextStageBtn, Kit.Icon(Icons.Next, 24).Anchored(Anchor.Right, -30, 2), Kit.Sparkles(width, height))
            .Hidden();
    }
}
