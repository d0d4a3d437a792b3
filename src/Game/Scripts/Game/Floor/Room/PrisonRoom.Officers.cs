namespace HardTimber;

// The officer stands, and the automation that officers bring.
public sealed partial class PrisonRoom
{
    /// <summary>Takes up a change of officers: their looks, their buffs, and whether the room runs by itself.</summary>
    public void equipManager()
    {
        if (!IsOfRunningStage)
            return;
        for (int i = 0; i < jailers.Length; i++)
            jailers[i]?.EquipJailer(record!.Stand(i + 1).Value);
        RefreshRoomLevel(isMax: true);

        isAuto = Player.isRoomAuto(RoomIndex);
        foreach (var slot in Slots)
            slot.setAuto(isAuto);
        foreach (var panel in roomUI)
            panel.SetUnAuto(isOpend && !isAuto);
    }

    public void PlayEquipJailer(int slotIdx, int order) => getJailer(slotIdx)?.StartAni(order);

    public void JailerEnabled(bool value)
    {
        foreach (var stand in Stands)
            stand.setEnabled(value);
    }

    private void InitJailer()
    {
        for (int i = 0; i < jailers.Length; i++)
        {
            var stand = jailers[i] = Jailer.Create().Under(jailerTran[i]);
            stand.Bind(RoomIndex, standNumber: i + 1);
        }
    }
}
