namespace HardTimber;

using Btn = TutorialEntityClickWait.CustomBtnType;

public sealed partial class TutorialSystem
{
    private const int Entrance = 31101;
    private const int FirstWorkRoom = 32301;
    private const int BusRoom = 33101;
    private const TutorialEntityFocus.CustomFocusType EntranceUpgrade = TutorialEntityFocus.CustomFocusType.EntranceUpgradeUIBtn;

    public List<Map> scenarioMap { get; } =
    [
        new(TutorialKeys.FirstSteps, FirstSteps),
        new("Two", RaiseRoom),
        new("Three", ClaimQuest),
        new("Four", OpenRoom),
    ];

    // The door lets a prisoner in; he carries his log to the bus, which sells it.
    private static Node FirstSteps() => new TutorialScenario(TutorialKeys.FirstSteps)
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
        .Step(new TutorialEntityNextTutorial { tutorialKey = "Two" })
        .Build();

    // The first quest asks for the entrance at level 2, and the bus has just paid for it.
    private static Node RaiseRoom()
    {
        var scenario = new TutorialScenario("Two");
        var upgrade = scenario.Highlight.Node;
        return scenario
            .Step(new TutorialEntityGotoRoom { roomIdx = Entrance })
            .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
            .Say("str_tuto_2_raise")
            .Step(new TutorialEntityFocus { customFocusType = EntranceUpgrade, mask = upgrade, paddingSize = new(24, 24) })
            .Step(new TutorialEntityClickAny { ClickAble = upgrade, activeList = [scenario.Shade, upgrade, scenario.SpotHand, scenario.Passage] })
            .Say("str_tuto_2_done")
            .Step(new TutorialEntityNextTutorial { tutorialKey = "Three" })
            .Build();
    }

    private static Node ClaimQuest() => new TutorialScenario("Three")
        .Say("str_tuto_3_quest")
        .Press(new() { id = TutorialIdent.QuestFirstSlot, tutoStep = 1 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupQuest })
        .Press(new() { id = TutorialIdent.RewardReceiveBtn, tutoStep = 2 })
        .Step(new TutorialEntityWaitUIBase { uiBaseType = TutorialEntityWaitUIBase.UIBaseType.PopupReward })
        .Press(new() { id = TutorialIdent.RewardGetBtn, tutoStep = 3 })
        .Say("str_tuto_3_paid")
        .Step(new TutorialEntityNextTutorial { tutorialKey = "Four" })
        .Build();

    private static Node OpenRoom() => new TutorialScenario("Four")
        .Step(new TutorialEntityGotoRoom { roomIdx = FirstWorkRoom })
        .Step(new TutorialEntityWaitTime { waitTime = 0.6f })
        .Say("str_tuto_4_room")
        .Press(new() { btnType = Btn.OpenBtn, roomIdx = FirstWorkRoom, tutoStep = 1 })
        .Say("str_tuto_4_bench", "str_tuto_4_bye")
        .Build();
}
