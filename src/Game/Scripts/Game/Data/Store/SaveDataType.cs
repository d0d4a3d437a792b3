namespace HardTimber;

/// <summary>The record family, or the group of families, that one save writes.</summary>
public enum SaveDataType
{
    /// <summary>The twelve normal families.</summary>
    All,
    UserData,
    ItemData,
    RoomData,
    QuestData,
    ManagerData,
    PackageData,
    ExChangeData,
    RandomCardData,
    OptionData,
    BookData,
    AbilityData,
    FreeFishData,

    /// <summary>The ten event families.</summary>
    EventAll,
    EventUserData,
    EventItemData,
    EventRoomData,
    EventQuestData,
    EventManagerData,
    EventPackageData,
    EventExchangeData,
    EventRandomCardData,
    EventRouletteData,
    EventFreeFishData,
}

/// <summary>Finds the event twin of a save family.</summary>
public static class SaveDataTypeExtension
{
    public static bool IsEvent(this SaveDataType type) => type >= SaveDataType.EventAll;

    /// <summary>The twin of a normal family on the event stage. Options, book and abilities have none.</summary>
    public static SaveDataType ForStage(this SaveDataType type, bool isEvent) => type switch
    {
        <= SaveDataType.RandomCardData when isEvent => type + (int)SaveDataType.EventAll,
        SaveDataType.FreeFishData when isEvent => SaveDataType.EventFreeFishData,
        _ => type,
    };

    public static SaveDataType ForRunningStage(this SaveDataType type) => type.ForStage(GameRoot.isEventMode);
}
