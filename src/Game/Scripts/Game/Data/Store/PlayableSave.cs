namespace HardTimber;

/// <summary>
/// What a read save must hold to be played on. Each sound row can still add up to a game that the floor cannot build,
/// or that it would silently start over, and the first save would then write that over the player's progress.
/// </summary>
internal static class PlayableSave
{
    /// <summary>Throws, naming what is wrong, unless the stage and its rooms are in the tables and nothing is missing.</summary>
    public static void Check(SaveRows rows)
    {
        var stages = Tables.GetTable<StageInfo>();
        int stage = rows.userData.StageIdx == 0 ? stages.DataList[0].idx : rows.userData.StageIdx;
        var rooms = stages.GetStageRows(stage).Select(row => row.object_idx).ToHashSet();
        if (rooms.Count == 0)
            throw new InvalidDataException($"Stage {stage} is in no table.");
        if (rows.roomData.FirstOrDefault(room => !rooms.Contains(room.RoomIndex)) is { } stray)
            throw new InvalidDataException($"Stage {stage} has no room {stray.RoomIndex}.");

        // Rooms are bought with money, so they are never saved before the player, and only a player who has bought
        // nothing yet, on the first stage, has none saved.
        if (!rows.HasUser && rows.roomData.Count > 0)
            throw new InvalidDataException("The rooms are there but the player is missing.");
        if (rows.HasUser && rows.roomData.Count == 0 && stage != stages.DataList[0].idx)
            throw new InvalidDataException($"Stage {stage} has no rooms.");
    }
}
