namespace HardTimber;

/// <summary>A whole saved game: the rows of all 22 families. A new one is a new player's.</summary>
internal sealed record SaveRows
{
    public UserData userData = new();
    public List<ItemData> itemData = [];
    public List<BookData> bookData = [];
    public List<AbilityData> abilityData = [];
    public List<RoomData> roomData = [];
    public List<QuestData> questData = [];
    public List<ManagerData> managerData = [];
    public List<PackageData> packageData = [];
    public List<ExchangeData> exchangeData = [];
    public RandomCardData randomCardData = new();
    public FreeFishData freefishData = new();
    public OptionData optionData = new();

    public EventUserData evtUserData = new();
    public List<EventItemData> evtItemData = [];
    public List<EventRoomData> evtRoomData = [];
    public List<EventQuestData> evtQuestData = [];
    public List<EventManagerData> evtManagerData = [];
    public List<EventExchangeData> evtExchangeData = [];
    public EventRandomCardData evtRandomCardData = new();
    public EventFreeFishData evtFreefishData = new();
    public EventRouletteData evtRouletteData = new();
    public List<EventPackageData> evtPackageData = [];

    /// <summary>Whether the user row was read from somewhere, rather than made up.</summary>
    public bool HasUser { get; private set; }

    /// <summary>
    /// Builds the rows family by family; <paramref name="read"/> says whether it found the family. Throws unless the rows
    /// can be played on.
    /// </summary>
    public static SaveRows Read(Func<SaveFamily, SaveRows, bool> read)
    {
        var rows = new SaveRows();
        foreach (var family in SaveFamily.All)
        {
            if (read(family, rows) && family.Type == SaveDataType.UserData)
                rows.HasUser = true;
        }
        PlayableSave.Check(rows);
        return rows;
    }
}
