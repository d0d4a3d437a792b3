/*
 * Numbers that Bind matches against quest_type to choose how a quest is measured, so they must
 * agree with the table. ChestsOpened and RouletteSpins have no case there; their progress is
 * reported through AddActiveQuestValue.
 */
namespace HardTimber;

/// <summary>What a quest measures: the <c>quest_type</c> of its row.</summary>
public static class QuestKind
{
    public const int RoomLevel = 1;
    public const int TotalRoomLevels = 2;
    public const int Spent = 3;
    public const int Earned = 4;
    public const int ChestsOpened = 5;
    public const int TotalOfficersPosted = 6;
    public const int RoomOfficersPosted = 7;
    public const int RoomSlotsAdded = 8;
    public const int TotalSlotsAdded = 9;
    public const int CardLevelUps = 10;
    public const int CardsAtLevel = 11;
    public const int CardsGained = 12;
    public const int RoomAutomated = 13;
    public const int RoomsWithFitOfficer = 14;
    public const int RouletteSpins = 15;
}
