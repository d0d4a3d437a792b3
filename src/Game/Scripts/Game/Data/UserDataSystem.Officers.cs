namespace HardTimber;

// Officers on their stands, and whether they make a room run by itself.
public sealed partial class UserDataSystem
{
    /// <summary>The running stage's record of a card; null when it is not owned.</summary>
    public ManagerData? GetManagerData(int idx) => FindCard(GameRoot.isEventMode, idx);

    public ManagerData? GetEvtManagerData(int idx) => FindCard(isEvent: true, idx);

    /// <param name="targetLevel">The level to ask about, or -1 for the current one. It matters on the event stage only.</param>
    public bool isRoomAuto(int roomIdx, int targetLevel = -1)
    {
        IStaffedRoom? room = IsRouletteRoom(roomIdx) ? EvtRouletteData : GameRoot.RoomData(roomIdx);
        if (room is null)
            return false;
        var (level, count) = OfficersNeeded(roomIdx, targetLevel >= 1 ? targetLevel : room.Level);
        return room.Officers().Count(card => GetManagerData(card)?.ManagerLv >= level) >= count;
    }

    /// <summary>How many officers of what level make a room run by itself at a room level.</summary>
    public static (int Level, int Count) OfficersNeeded(int roomIdx, int roomLevel)
    {
        if (IsRouletteRoom(roomIdx))
        {
            var upgrade = EventRouletteData.RowOf(roomLevel);
            return (upgrade.card_level, upgrade.card_count);
        }

        if (GameRoot.isEventMode)
        {
            var bands = Tables.GetTable<EventRoomAuto>().DataList;
            var band = bands.LastOrDefault(row => row.level <= roomLevel, bands.FirstOrDefault());
            return (band.card_level, band.card_count);
        }

        var stages = Tables.GetTable<StageInfo>();
        var layer = stages.GetData(GameRoot.CurStageIdx, stages.GetLayerByObjIdx(GameRoot.CurStageIdx, roomIdx));
        return (layer.card_level, layer.card_count);
    }

    public bool isEnableEquipManager(int roomIdx) => GameRoot.RoomData(roomIdx)?.FirstFreeStand() != null;

    /// <summary>Puts a card on the room's first free stand. False when there is none.</summary>
    public bool EquipManager(int roomIdx, int managerIdx) => Equip(GameRoot.RoomData(roomIdx), managerIdx);

    public bool EquipRouletteManager(int managerIdx) => Equip(EvtRouletteData, managerIdx);

    /// <summary>Takes a card out of a room; the others move up to the first stands.</summary>
    public void UnEquipmanager(int roomIdx, int managerIdx)
    {
        if (GameRoot.RoomData(roomIdx) is not { } room)
            return;

        using var batch = SaveTogether();
        var staying = room.Officers().ToList();
        staying.Remove(managerIdx);
        for (int stand = 1; stand <= Config.MAX_JAILER_COUNT; stand++)
            room.UnEquipManager(stand);
        foreach (int card in staying)
            Equip(room, card);
    }

    private static bool Equip(IStaffedRoom? room, int managerIdx)
    {
        if (room?.FirstFreeStand() is not { } stand)
            return false;
        room.EquipManager(stand, managerIdx);
        return true;
    }

    private static bool IsRouletteRoom(int roomIdx) =>
        GameRoot.isEventMode && Tables.GetTable<RoomInfo>().GetData(roomIdx).type == Config.ROULETTE_TYPE;

    private ManagerData? FindCard(bool isEvent, int idx)
    {
        // Indexed, because the stake-out officers ask every frame.
        var cards = CardsOf(isEvent);
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].ManagerIdx == idx)
                return cards[i];
        }
        return null;
    }
}
