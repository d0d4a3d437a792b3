/*
 * Gives each scenario the string that TutorialSystem's table pairs with a builder and that a
 * NextTutorial step uses to name its successor. Changing a value would leave saves holding the old
 * string.
 */
namespace HardTimber;

/// <summary>The keys of the scenarios that the game starts, as a save stores them.</summary>
public static class TutorialKeys
{
    public const string FirstSteps = "One";
    public const string RaiseRoom = "Two";
    public const string ClaimQuest = "Three";
    public const string OpenRoom = "Four";
    public const string FirstOfficer = "Five";
    public const string StageThree = "Six";
    public const string EquipCard = "Seven";
    public const string StageFour = "Eight";
    public const string EventIntro = "Nine";
    public const string EventStage = "Ten";
    public const string Jackpot = "Eleven";
    public const string EventReward = "Twelve";
    public const string CollectionBook = "Thirteen";
    public const string HeartRoulette = "Fourteen";
    public const string Reset = "Fifteen";

    /// <summary>
    /// Kept by hand and not in number order: a new constant must be added here as well.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        FirstSteps, FirstOfficer, StageThree, EquipCard, StageFour, EventIntro, EventStage, Jackpot, EventReward,
        CollectionBook, Reset, RaiseRoom, ClaimQuest, OpenRoom, HeartRoulette,
    ];
}
