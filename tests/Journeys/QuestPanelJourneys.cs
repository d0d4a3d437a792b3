/*
 * Checks the quest panel: rows that turn ready and are replaced, the all-clear mark, the button to
 * the next stage, the event ladder and the toasts that report progress. One Driver serves each
 * test, and the rows, toasts and marks are found by node name. Quests are finished either by play
 * or by setting their state directly, after which the tests wait for the panel to follow. Toasts
 * work in two steps: ShowBooking queues a change and ShowByBooking starts showing the queue.
 */
namespace HardTimber.Tests;

public sealed class QuestPanelJourneys : IDisposable
{
    private readonly Driver game = new();

    /// <summary>
    /// Looked up afresh at each use, because starting over replaces the panel with a new one.
    /// </summary>
    private HUDQuestNotification Toasts => game.UI.GetUI<HUDQuestNotification>()!;

    private HUDQuestComponent FirstRow => game.Find("Quest0").Get<HUDQuestComponent>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_finished_quest_turns_ready_and_gives_way_to_the_next_when_claimed()
    {
        game.Play(new() { Money = 1000 });
        Assert.False(Shows("Quest0/Ready"));

        game.Tap(game.Floor.Rooms.First().GetUpgradeBtn());
        game.WaitUntil(() => Shows("Quest0/Ready"));
        game.Tap("Quest0");
        game.WaitFor<PopupQuest>();
        game.ClosePopups();
        // Hiding the row is the step that claims the quest; the popup opened before it was closed
        // without a claim.
        FirstRow.Hide();

        // The first orders, 1 to QuestSlotCount, fill the slots, so the next quest to move in has
        // the order after them.
        game.WaitUntil(() => FirstRow.questOrder == UserDataSystem.QuestSlotCount + 1);
        game.WaitUntil(() => !Shows("Quest0/Ready"));
        Assert.True(game.Sees($"1/{Tables.GetTable<StageClear>().GetData(1).quest_clear}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_claimed_quest_counts_even_if_its_row_is_cut_short(bool quits)
    {
        game.Play(new() { Level = 2 });

        FirstRow.Hide();
        // Either branch interrupts the row right after the claim: the quit ends the game, the
        // other hides and shows the whole interface.
        if (quits)
        {
            game.Restart();
        }
        else
        {
            game.UI.AllUIHide();
            game.UI.AllUIShow();
        }

        game.WaitUntil(() => FirstRow.questOrder == UserDataSystem.QuestSlotCount + 1);
        Assert.True(game.Player.QuestData[0].ReceviedReward);
    }

    [Fact]
    public void The_all_clear_mark_goes_when_the_next_stage_brings_quests()
    {
        game.Play(new(Stage: 2));
        ReceiveAllQuests();
        Assert.True(Shows("AllClear"));
        game.Tap("NextStage");
        game.WaitFor<PopupStageClear>();

        // Goes to the stage directly, without using the popup that has just opened.
        game.Floor.GoToStage(3);

        Assert.False(Shows("AllClear") || Shows("NextStage"));
    }

    [Fact]
    public void The_last_stage_tells_the_ending_once_and_then_offers_a_rebirth()
    {
        // The real tables must be in place before Play, because the last stage is looked up in
        // them for the save.
        TestTables.Real();
        game.Play(new(Tables.GetTable<StageClear>().DataList.Max(row => row.stage)));
        ReceiveAllQuests();

        game.Tap("NextStage");
        game.ReadStory();
        game.WaitFor<PopupRebirth>();
        game.ClosePopups();

        // On the second tap no story is read, so the rebirth popup must come up without one.
        game.Tap("NextStage");
        game.WaitFor<PopupRebirth>();
    }

    [Fact]
    public void A_ladder_step_can_be_taken_once_its_goal_is_passed_and_none_after_the_last()
    {
        game.Play(new(Stage: 6) { Event = new() });
        var steps = Tables.GetTable<EventQuest>().DataList.FindAll(step => step.idx == GameRoot.CurStageIdx);

        // Earning exactly the goal is not enough. With a goal of 500 the ladder still shows at
        // 500, and the button takes its place at 501.
        game.Player.EarnMoney(steps[0].clear_value);
        Assert.Equal((true, false), (Shows("Ladder"), Shows("NextStage")));
        game.Player.EarnMoney(1);
        Assert.Equal((false, true), (Shows("Ladder"), Shows("NextStage")));
        // Steps count from 0, so steps.Count lies one past the last: with three steps the last is
        // 2 and this sets 3.
        game.Player.SetEventMainQuest(steps.Count, game.Player.EventMainQuestValue.Value);
        Assert.Equal((false, false), (Shows("Ladder"), Shows("NextStage")));
    }

    [Fact]
    public void Toasts_take_turns_merge_by_quest_and_skip_what_was_already_done()
    {
        game.Play();
        var (first, second, third) = (Quest(1), Quest(2), Quest(3));
        // This change starts at the goal, so the quest was done before it and gets no toast.
        Toasts.ShowBooking(1, first.quest_value, first.quest_value + 1);
        Toasts.ShowBooking(3, 0, 1);
        Toasts.ShowBooking(2, 0, 1);
        // Joins the earlier entry of quest 3, which keeps its place ahead of quest 2 and now ends
        // at its goal.
        Toasts.ShowBooking(3, 1, third.quest_value);
        Toasts.ShowByBooking();
        var toast = game.Find("QuestToast").Get<HUDQuestComponent>()!;

        Assert.Equal(3, toast.questOrder);
        game.WaitUntil(() => Shows("QuestToast/Ready"));
        game.WaitUntil(() => toast.questOrder == 2);
        game.WaitUntil(() => toast.Node.AllInChildren<Label>().Any(label => label.Text == $"1/{second.quest_value}"));
        game.WaitUntil(() => !Shows("QuestToast"));
    }

    [Fact]
    public void A_toast_cleared_while_it_slides_in_leaves_again()
    {
        game.Play();
        Toasts.ShowBooking(1, 0, 1);
        Toasts.ShowByBooking();
        // A tenth of a second leaves the toast still on its way in when it is cleared.
        game.Wait(seconds: 0.1);

        Toasts.Clear();

        game.WaitUntil(() => !Shows("QuestToast"), withinSeconds: 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Starting_over_brings_the_toasts_back_with_the_other_panels(bool isRebirth)
    {
        game.Play(new(Stage: 9));
        // The old panel is kept so that the test can tell a replacement from a panel that merely
        // stayed.
        var old = Toasts;

        if (isRebirth)
            game.Player.StartRebirth();
        else
            game.Player.Reset(paidGems: 0);

        game.WaitUntil(() => old.IsDestroyed && game.Shows<HUDQuestNotification>() && Shows("Quest0"));
    }

    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.ja)]
    public void Every_quest_title_fits_its_tile(Config.Language language)
    {
        game.Play().Player.Language = language;
        var title = FirstRow.Node.GetInChildren<Label>()!;

        Assert.All(Tables.GetTable<StageQuest>().DataList, row =>
        {
            string pattern = Tables.Text(Tables.GetTable<QuestType>().GetData(row.quest_type).title);
            // The one label is reused for every row, so each title is measured in the tile's real
            // width, with its object and number filled in.
            title.Text = UtilityVelnor.GetChangePromiseString(pattern, row.quest_object_idx, row.quest_value);
            Assert.False(title.Overflows, title.Text);
        });
    }

    private static StageQuestData Quest(int order) => Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, order);

    [Fact]
    public void A_quest_s_mark_keeps_to_its_disc_and_the_next_stage_button_clears_the_panel_s_edge()
    {
        game.Play(new(Stage: 3));
        var mark = game.Find("Quest0/Mark");
        // The intersection equals the mark itself only if the mark lies wholly inside its parent.
        Assert.Equal(mark.WorldRect, mark.WorldRect.Intersect(mark.Parent!.WorldRect));

        ReceiveAllQuests();
        var (button, frame) = (game.Find("NextStage").WorldRect, game.Find("HUDQuest/Frame").WorldRect);
        // The gap between button and frame edge must be at least two outlines wide, and at most
        // half the frame's height.
        Assert.InRange(frame.Max.Y - button.Max.Y, 2 * Kit.Outline, frame.Height / 2);
    }

    /// <summary>
    /// Marks the quests as received directly, without popups or taps.
    /// </summary>
    private void ReceiveAllQuests() => game.Player.QuestData.ForEach(quest => quest.ReceviedProperty.Value = true);

    private bool Shows(string name) => game.FindAll(name).Any();
}
