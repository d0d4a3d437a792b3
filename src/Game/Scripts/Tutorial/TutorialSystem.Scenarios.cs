/*
 * Scripts the tutorial lessons: one table pairs each key with a static method that builds the
 * lesson's node tree through TutorialScenario. The chained calls only append steps in playing
 * order; Build then links spoken lines to the target of the step after them. When a TutorialMap
 * starts such a tree, it waits for each step to complete and finally calls EndTuto. A closing
 * NextTutorial step names the following lesson: FirstSteps, RaiseRoom, ClaimQuest and OpenRoom
 * form one chain, CollectionBook and HeartRoulette another. tutoStep numbers a lesson's presses
 * from 1 in order, so a press put in between shifts those after it.
 */
namespace HardTimber;

using Btn = TutorialEntityClickWait.CustomBtnType;

public sealed partial class TutorialSystem
{
    /// <summary>
    /// The camera step and the presses in a lesson must share this index, or the hand would point
    /// at a room other than the one brought into view. FirstOfficer uses it for both GotoRoom and
    /// the Jailer press, which takes jailer 0 of the room.
    /// </summary>
    private const int Entrance = 31101;
    /// <summary>
    /// OpenRoom uses it three times: to move the camera, to find the room's open button, and then
    /// to find slot 0 of the same room once it is open.
    /// </summary>
    private const int FirstWorkRoom = 32301;
    /// <summary>
    /// FirstSteps waits on this room twice around one press: first before its slot is pressed, then
    /// again with processEnd set, so the line about the money comes after that second wait.
    /// </summary>
    private const int BusRoom = 33101;
    /// <summary>
    /// Passed as roomOrderType in place of a room index, so CardExchange and CollectionBook ask for
    /// the last room by its order and need no fixed number.
    /// </summary>
    private const TutorialEntityGotoRoom.roomOrder Yard = TutorialEntityGotoRoom.roomOrder.last;
    /// <summary>
    /// Picks the focus target by a custom type, because RaiseRoom's Focus step names no
    /// TutorialIdent for the button it lights up.
    /// </summary>
    private const TutorialEntityFocus.CustomFocusType EntranceUpgrade = TutorialEntityFocus.CustomFocusType.EntranceUpgradeUIBtn;

    /// <summary>
    /// The methods are handed over by name and not called in this list. Entries run from "One" to
    /// "Fifteen", and several keys differ in name from their builder: StageThree goes with
    /// ShopChest, EquipCard with CardDetail, StageFour with CardExchange, EventReward with
    /// StakeOut. Each builder also passes its key to TutorialScenario, which names the root node
    /// after it, so a key changed here must be changed in the builder too.
    /// </summary>
    public List<Map> scenarioMap { get; } =
    [
        new(TutorialKeys.FirstSteps, FirstSteps),
        new(TutorialKeys.RaiseRoom, RaiseRoom),
        new(TutorialKeys.ClaimQuest, ClaimQuest),
        new(TutorialKeys.OpenRoom, OpenRoom),
        new(TutorialKeys.FirstOfficer, FirstOfficer),
        new(TutorialKeys.StageThree, ShopChest),
        new(TutorialKeys.EquipCard, CardDetail),
        new(TutorialKeys.StageFour, CardExchange),
        new(TutorialKeys.EventIntro, EventIntro),
        new(TutorialKeys.EventStage, EventStage),
        new(TutorialKeys.Jackpot, Jackpot),
        new(TutorialKeys.EventReward, StakeOut),
        new(TutorialKeys.CollectionBook, CollectionBook),
        new(TutorialKeys.HeartRoulette, HeartRoulette),
        new(TutorialKeys.Reset, Reset),
    ];

    // The door lets a prisoner in; he carries his log to the bus, which sells it.
    // The map opens on the yard, so the camera first climbs to the door.
    private static Node FirstSteps() => new TutorialScenario(TutorialKeys.FirstSteps)
        .Step(new TutorialEntityGotoRoom { roomIdx = Entrance })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_1_hello", "str_tuto_1_door")
        .Press(new() { btnType = Btn.Slot, roomIdx = Entrance, tutoStep = 1 })
        .Step(new TutorialEntityGameSpeed { waitPrisoner = true })
        .Step(new TutorialEntityFollowCamera())
        .Say("str_tuto_1_follow")
        .Step(new TutorialEntityWaitObject { timeScale = 2 })
        .Step(new TutorialEntityZoomOut { roomIdx = BusRoom })
        .Step(new TutorialEntityWaitCharactorSlot { roomIdx = BusRoom, timeScale = 2 })
        .Say("str_tuto_1_bus")
        .Press(new() { btnType = Btn.Slot, roomIdx = BusRoom, tutoStep = 2 })
        .Step(new TutorialEntityWaitCharactorSlot { roomIdx = BusRoom, processEnd = true, timeScale = 3 })
        .Say("str_tuto_1_money")
        .Step(new TutorialEntityNextTutorial { tutorialKey = TutorialKeys.RaiseRoom })
        .Build();

    // The first quest asks for the entrance at level 2, and the bus has just paid for it.
    private static Node RaiseRoom()
    {
        // Held in a variable because the steps below need the scenario's own nodes, which a single
        // chain of calls could not reach. Press is not used here: it would press the target itself
        // after the tap, while showing Passage lets the player's tap through the spotlight to the
        // real button.
        var scenario = new TutorialScenario(TutorialKeys.RaiseRoom);
        // One node serves both steps, so their order matters: Focus takes it as its mask and fits
        // it to the button, then ClickAny takes it as the area to tap and lists it among the nodes
        // to show. Build walks the steps backwards and ties "str_tuto_2_raise" to this Focus,
        // which keeps the speech box off the button; "str_tuto_2_done" has no pointing step after
        // it and gets no subject.
        var upgrade = scenario.Highlight.Node;
        return scenario
            .Step(new TutorialEntityGotoRoom { roomIdx = Entrance })
            .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
            .Say("str_tuto_2_raise")
            .Step(new TutorialEntityFocus { customFocusType = EntranceUpgrade, mask = upgrade, paddingSize = new(24, 24), hand = scenario.SpotHand })
            .Step(new TutorialEntityClickAny { ClickAble = upgrade, activeList = [scenario.Shade, upgrade, scenario.SpotHand, scenario.Passage] })
            .Say("str_tuto_2_done")
            .Step(new TutorialEntityNextTutorial { tutorialKey = TutorialKeys.ClaimQuest })
            .Build();
    }

    /// <summary>
    /// Each wait for a popup stands before the press on a button that belongs to it: PopupQuest
    /// before RewardReceiveBtn, PopupReward before RewardGetBtn. Moving a press ahead of its wait
    /// would make it look for a target that may not be there yet. The claim line is handed to
    /// Press, so it is said while the hand points, whereas "str_tuto_3_quest" is a step of its own
    /// that must complete before the first press begins.
    /// </summary>
    private static Node ClaimQuest() => new TutorialScenario(TutorialKeys.ClaimQuest)
        .Say("str_tuto_3_quest")
        .Press(new() { id = TutorialIdent.QuestFirstSlot, tutoStep = 1 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupQuest })
        .Press(new() { id = TutorialIdent.RewardReceiveBtn, tutoStep = 2 }, "str_tuto_3_claim")
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupReward })
        .Press(new() { id = TutorialIdent.RewardGetBtn, tutoStep = 3 })
        .Say("str_tuto_3_paid")
        .Step(new TutorialEntityNextTutorial { tutorialKey = TutorialKeys.OpenRoom })
        .Build();

    /// <summary>
    /// Last lesson of the opening chain: it has no NextTutorial step, so finishing it starts
    /// nothing further from here. The camera move and the 0.6 second wait come before the first
    /// line, which speaks of the open button because that press follows it directly. In the same
    /// way "str_tuto_4_bench" takes the slot as its subject. A step put between a line and its
    /// press, such as a wait, would cut that link, since Build forgets the pointing step when it
    /// meets one that does not point.
    /// </summary>
    private static Node OpenRoom() => new TutorialScenario(TutorialKeys.OpenRoom)
        .Step(new TutorialEntityGotoRoom { roomIdx = FirstWorkRoom })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_4_room")
        .Press(new() { btnType = Btn.OpenBtn, roomIdx = FirstWorkRoom, tutoStep = 1 })
        // The new room's card comes up first; the player reads and closes it before the bench is shown.
        .Step(new TutorialEntityWaitLoadPopup())
        .Step(new TutorialEntityWaitClosePopup())
        .Say("str_tuto_4_bench")
        .Press(new() { btnType = Btn.Slot, roomIdx = FirstWorkRoom, tutoStep = 2 })
        .Say("str_tuto_4_bye")
        .Build();

    // The box of stage 2's first quest has just given an officer for the entrance.
    private static Node FirstOfficer() => new TutorialScenario(TutorialKeys.FirstOfficer)
        .Step(new TutorialEntityGotoRoom { roomIdx = Entrance })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_5_officer", "str_tuto_5_stand")
        .Press(new() { btnType = Btn.Jailer, roomIdx = Entrance, tutoStep = 1 })
        .Step(new TutorialEntityWaitLoadPopup())
        .Step(new TutorialEntityWaitTime { waitTime = 0.5f })
        .Say("str_tuto_5_pick")
        .Press(new() { btnType = Btn.UIEquipCard, tutoStep = 2 })
        .Press(new() { btnType = Btn.UIEquipBtn, tutoStep = 3 })
        .Press(new() { id = TutorialIdent.CardEquipConfirm, tutoStep = 4 }, "str_tuto_5_apply")
        .Step(new TutorialEntityWaitTime { waitTime = 2 })
        .Say("str_tuto_5_auto")
        .Build();

    // Stage 2 paid a gold key, which opens the gold chest once. The box opening is then the player's.
    private static Node ShopChest() => new TutorialScenario(TutorialKeys.StageThree)
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_6_shop")
        .Press(new() { id = TutorialIdent.ShopBtn, tutoStep = 1 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupShop })
        .Say("str_tuto_6_tab")
        .Press(new() { id = TutorialIdent.ShopTabChest, tutoStep = 2 })
        .Step(new TutorialEntityWaitTime { waitTime = 0.4f })
        .Show(TutorialIdent.ShopGoldChest, "str_tuto_6_gold")
        .Press(new() { id = TutorialIdent.ShopGoldChest, tutoStep = 3 })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Show(TutorialIdent.ChestPopupReceive, "str_tuto_6_key")
        .Press(new() { id = TutorialIdent.ChestPopupReceive, tutoStep = 4 })
        .Build();

    // Over the equip screen of the joinery, with its first officer picked but not yet seated.
    private static Node CardDetail() => new TutorialScenario(TutorialKeys.EquipCard)
        .Step(new TutorialEntityWaitTime { waitTime = 0.3f })
        .Show(TutorialIdent.CardEquipAuto, "str_tuto_7_auto")
        .Say("str_tuto_7_detail")
        .Press(new() { btnType = Btn.UIEquipedCard, tutoStep = 1 })
        .Press(new() { btnType = Btn.UIEquipedCardInfo, tutoStep = 2 }, "str_tuto_7_info")
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupCardUpgrade })
        .Show(TutorialIdent.CardInfoImg, "str_tuto_7_card")
        .Say("str_tuto_7_level")
        .Press(new() { id = TutorialIdent.CardInfoUpgradeBtn, tutoStep = 3 })
        .Step(new TutorialEntityWaitTime { waitTime = 0.4f })
        .Step(new TutorialEntityWaitClosePopup())
        .Press(new() { id = TutorialIdent.CardInfoCloseBtn, tutoStep = 4 })
        .Say("str_tuto_7_seat")
        .Press(new() { id = TutorialIdent.CardEquipConfirm, tutoStep = 5 })
        .Step(new TutorialEntityWaitTime { waitTime = 1.5f })
        .Say("str_tuto_7_done")
        .Build();

    // Stage 4 begins with spare officers to trade.
    private static Node CardExchange() => new TutorialScenario(TutorialKeys.StageFour)
        .Step(new TutorialEntityGotoRoom { roomOrderType = Yard })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_8_trader")
        .Press(new() { id = TutorialIdent.CardExchangeIngameBtn, tutoStep = 1 })
        .Step(new TutorialEntityWaitLoadPopup())
        .Step(new TutorialEntityWaitTime { waitTime = 0.5f })
        .Press(new() { id = TutorialIdent.CardExchangeCardTabBtn, tutoStep = 2 }, "str_tuto_8_tab")
        .Step(new TutorialEntityWaitTime { waitTime = 0.3f })
        .Show(TutorialIdent.CardExchangeCardArea, "str_tuto_8_spares")
        .Press(new() { btnType = Btn.UICardExchangeCard, tutoStep = 3 })
        .Show(TutorialIdent.CardExchangeGaugeArea, "str_tuto_8_gauge")
        .Say("str_tuto_8_later")
        .Press(new() { id = TutorialIdent.CardExchangeCloseBtn, tutoStep = 4 })
        .Build();

    // Each season asks again; once the player has entered by this lesson, it ends on the open popup instead.
    private static Node EventIntro() => new TutorialScenario(TutorialKeys.EventIntro)
        .Step(new TutorialEntityWaitTime { waitTime = 0.5f })
        .Say("str_tuto_9_season")
        .Press(new() { id = TutorialIdent.EventBtn, tutoStep = 1 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupEventEnter })
        .Say("str_tuto_9_ladder", "str_tuto_9_enter")
        .Press(new() { id = TutorialIdent.EventEnterBtn, tutoStep = 2 })
        .Build();

    // The first visit to the event stage: its ladder of steps, then the booth whose wheel its coins spin.
    private static Node EventStage() => new TutorialScenario(TutorialKeys.EventStage)
        .Step(new TutorialEntityWaitTime { waitTime = 0.8f })
        .Say("str_tuto_10_welcome")
        .Press(new() { id = TutorialIdent.EventQuestRoot, tutoStep = 1 })
        .Step(new TutorialEntityWaitAutoScroll { popup = TutorialEntityWaitAutoScroll.popupType.EventProgress, duration = 3 })
        .Say("str_tuto_10_ladder", "str_tuto_10_close")
        .Step(new TutorialEntityWaitClosePopup())
        .Step(new TutorialEntityGotoRoom { gotoRoulette = true })
        .Step(new TutorialEntityWaitTime { waitTime = 0.8f })
        .Show(TutorialIdent.Roulette, "str_tuto_10_booth")
        .Press(new() { id = TutorialIdent.RouletteBtn, tutoStep = 2 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupEventRoulette })
        .Show(TutorialIdent.RunRouletteBtn, "str_tuto_10_spin")
        .Step(new TutorialEntityWaitClosePopup())
        .Say("str_tuto_10_bye")
        .Build();

    // Its result panel, and the button on it, are made only once the wheel has stopped.
    private const float JackpotSpinSeconds = RouletteWheelCompoent.ROULETTE_ROUND_CNT * RouletteWheelCompoent.SEC_PER_ONE_ROUND + 1;

    // Over the jackpot wheel: one spin, paid by the lesson, that lands on the prize.
    private static Node Jackpot() => new TutorialScenario(TutorialKeys.Jackpot)
        .Step(new TutorialEntityWaitTime { waitTime = 0.3f })
        .Say("str_tuto_11_jackpot", "str_tuto_11_free")
        .Press(new() { id = TutorialIdent.JackpotBtn, tutoStep = 1 })
        .Step(new TutorialEntityWaitTime { waitTime = JackpotSpinSeconds })
        .Say("str_tuto_11_won")
        .Press(new() { id = TutorialIdent.JackpotContinueBtn, tutoStep = 2 })
        .Build();

    // The season's rewards brought a stake-out officer, who has just walked into the yard.
    private static Node StakeOut()
    {
        // Held in a variable so that Focus and the gauge line can share the highlight. The pair
        // does what Show does, but Show takes only a TutorialIdent and this target is chosen by a
        // custom focus type; the padding is also 24 where Show uses 16. Spoken sets the spot
        // itself, so Build leaves that line alone. "str_tuto_12_level" is said through SayOf
        // because a wait follows it instead of a press, and without a named subject the box could
        // cover the upgrade button.
        var scenario = new TutorialScenario(TutorialKeys.EventReward);
        return scenario
            .Step(new TutorialEntityWaitTime { waitTime = 2 })
            .Step(new TutorialEntityGotoRoom { gotoStackOutJailer = true })
            .Step(new TutorialEntityWaitTime { waitTime = 0.8f })
            .Say("str_tuto_12_arrived")
            .Step(new TutorialEntityFocus
            {
                customFocusType = TutorialEntityFocus.CustomFocusType.StackOutJailer, mask = scenario.Highlight.Node, paddingSize = new(24, 24),
            })
            .Step(scenario.Spoken("str_tuto_12_gauge", scenario.Highlight.Node), "str_tuto_12_gauge")
            .Say("str_tuto_12_card")
            .Press(new() { btnType = Btn.StakeOutJailer, tutoStep = 1 })
            .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
            .SayOf(TutorialIdent.CardInfoUpgradeBtn, "str_tuto_12_level")
            .Step(new TutorialEntityWaitClosePopup())
            .Build();
    }

    // Stage 2 brings the book; its first piece pays the hearts that the wheel of the next lesson spends.
    private static Node CollectionBook() => new TutorialScenario(TutorialKeys.CollectionBook)
        .Step(new TutorialEntityGotoRoom { roomOrderType = Yard })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_13_book")
        .Press(new() { id = TutorialIdent.BookObject, tutoStep = 1 })
        .Step(new TutorialEntityWaitLoadPopup())
        .Step(new TutorialEntityWaitTime { waitTime = 1 })
        .Say("str_tuto_13_piece")
        .Press(new() { id = TutorialIdent.Book_1World_1Idx, tutoStep = 2 })
        .Step(new TutorialEntityWaitTime { waitTime = 0.8f })
        .Press(new() { id = TutorialIdent.CollectionPopupRewardBtn, tutoStep = 3 }, "str_tuto_13_place")
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Show(TutorialIdent.BookProgress, "str_tuto_13_progress")
        .Say("str_tuto_13_timer")
        .Step(new TutorialEntityCoolTime())
        // The book reads a piece's countdown from the timers, which catch up once a second.
        .Step(new TutorialEntityWaitTime { waitTime = 1.2f })
        .Press(new() { id = TutorialIdent.Book_1World_1Idx, tutoStep = 4 }, "str_tuto_13_collect")
        .Step(new TutorialEntityWaitTime { waitTime = 1 })
        .Say("str_tuto_13_hearts")
        .Press(new() { id = TutorialIdent.BookCloseBtn, tutoStep = 5 })
        .Step(new TutorialEntityNextTutorial { tutorialKey = TutorialKeys.HeartRoulette })
        .Build();

    /// <summary>
    /// Started by the last step of CollectionBook, and it moves no camera before its first press.
    /// The load wait and the half second after it let the popup come up before Show lights the
    /// hearts. Show adds two steps, a Focus and a spoken line, and the Focus must come first
    /// because the line keeps its box off the highlight that Focus has placed. WaitRoulette stands
    /// between the spin and the closing line, so that line is not said as soon as the button is
    /// pressed.
    /// </summary>
    private static Node HeartRoulette() => new TutorialScenario(TutorialKeys.HeartRoulette)
        .Step(new TutorialEntityWaitTime { waitTime = 0.4f })
        .Press(new() { id = TutorialIdent.RouletteObject, tutoStep = 1 }, "str_tuto_14_wheel")
        .Step(new TutorialEntityWaitLoadPopup())
        .Step(new TutorialEntityWaitTime { waitTime = 0.5f })
        .Show(TutorialIdent.RouletteHeart, "str_tuto_14_hearts")
        .Say("str_tuto_14_free")
        .Press(new() { id = TutorialIdent.MainRouletteBtn, tutoStep = 2 })
        .Step(new TutorialEntityWaitRoulette())
        .Step(new TutorialEntityWaitTime { waitTime = 1 })
        .Say("str_tuto_14_done")
        .Build();

    // The reset button shows from "reset_stage" on; the lesson shows it without pressing it.
    private static Node Reset() => new TutorialScenario(TutorialKeys.Reset)
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_15_far")
        .Press(new() { id = TutorialIdent.HUDOptionBtn, tutoStep = 1 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupOption })
        .Show(TutorialIdent.OptionResetBtn, "str_tuto_15_reset")
        .SayOf(TutorialIdent.OptionResetBtn, "str_tuto_15_when")
        .Press(new() { id = TutorialIdent.OptionCloseBtn, tutoStep = 2 })
        .Say("str_tuto_15_bye")
        .Build();
}
