namespace HardTimber;

/// <summary>Where a room lies in its stage, and what comes after a room or a stage.</summary>
public static class StageInfoExtension
{
    private const int NotFound = -1;

    /// <summary>The rooms of a stage, from the entrance to the end room.</summary>
    public static List<StageInfoData> GetStageRows(this StageInfo table, int stageIdx) =>
        table.DataList.FindAll(row => row.idx == stageIdx);

    /// <summary>The room's place counted from the entrance; -1 when the stage lacks it.</summary>
    public static int GetLayerByObjIdx(this StageInfo table, int stageIdx, int objIdx)
    {
        foreach (var row in table.DataList)
        {
            if (row.idx == stageIdx && row.object_idx == objIdx)
                return row.layer;
        }

        return NotFound;
    }

    /// <summary>The room's place counted from the end room; -1 when the stage lacks it.</summary>
    public static int GetDrawLayerByObjIdx(this StageInfo table, int stageIdx, int objIdx)
    {
        int layer = table.GetLayerByObjIdx(stageIdx, objIdx);
        return layer == NotFound ? NotFound : table.LastLayer(stageIdx) - layer;
    }

    /// <summary>The room after this one on the running stage. The end room is followed by itself.</summary>
    public static int FindNextRoomIdx(this StageInfo table, int roomIdx)
    {
        int stageIdx = GameRoot.CurStageIdx;
        int layer = Math.Min(table.GetLayerByObjIdx(stageIdx, roomIdx) + 1, table.LastLayer(stageIdx));
        return table.GetData(stageIdx, layer).object_idx;
    }

    /// <summary>The stage after this one; -1 after the last.</summary>
    public static int GetNextStageIdx(this StageInfo table, int stageIdx) =>
        table.DataList.Exists(row => row.idx == stageIdx + 1) ? stageIdx + 1 : NotFound;

    private static int LastLayer(this StageInfo table, int stageIdx) => table.DataList.Count(row => row.idx == stageIdx) - 1;
}
