namespace HardTimber;

/// <summary>Asks whether an officer of the new choice may leave the room that has them now.</summary>
[UIPath("UI/Popup/PopupCardChange")]
public sealed partial class PopupCardChange : UIBase
{
    private int managerIdx;
    private int curEquipRoom;
    private Action? changeCb;

    /// <param name="roomIdx">The room the officer would move to.</param>
    /// <param name="okCb">Runs on the confirmation. It replaces any earlier one, and this dialog stays open for it.</param>
    public void Init(int mgrIdx, int roomIdx, Action okCb)
    {
        (managerIdx, curEquipRoom, changeCb) = (mgrIdx, roomIdx, okCb);
        cardItem1.Init(mgrIdx, false);
        cardItem2.Init(mgrIdx, false);
        int from = getEquipRoom();
        beforeRoomIcon.Sprite = from > 0 ? CardLook.RoomIcon(from) : null;
        afterRoomIcon.Sprite = CardLook.RoomIcon(roomIdx);
        descText.Text = Tables.Text("str_card_change_desc",
            from > 0 ? Tables.Text(Tables.GetTable<RoomInfo>().GetData(from).name) : "",
            Tables.Text(Tables.GetTable<RoomInfo>().GetData(roomIdx).name));
    }

    /// <summary>The room of the running stage that holds the officer now; -1 when none does.</summary>
    public int getEquipRoom()
    {
        foreach (var (roomIdx, room) in GameRoot.Instance.UserData.CurStageData?.RoomState ?? [])
        {
            if (room.Manager == managerIdx || room.Manager2 == managerIdx || room.Manager3 == managerIdx)
                return roomIdx;
        }
        return CardExtension.NoRoom;
    }

    public void ChangeManager() => changeCb?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        changeBtn.Clicked += ChangeManager;
    }
}
