/*
 * Show finds the layer of the opened room in the current stage and lets ShowLayer fill the left
 * box from the layer before it and the right box from the layer itself. The room's icon and name
 * come from RoomInfo.
 */
namespace HardTimber;

/// <summary>Shows what a room that was just opened makes, beside what the room before it made.</summary>
[UIPath("UI/Popup/PopupNewRoom")]
public sealed partial class PopupNewRoom : UIBase
{
    private Image beforeFurniture = null!;
    private Image afterFurniture = null!;
    private Image roomIcon = null!;
    private Label roomName = null!;
    private Label beforeValue = null!;
    private Label afterValue = null!;

    public void Show(int roomIdx)
    {
        SoundPlayer.Instance.PlaySound("new_card");
        int layer = Tables.GetTable<StageInfo>().GetLayerByObjIdx(GameRoot.CurStageIdx, roomIdx);
        // A room on layer 4, for example, is compared with the one on layer 3.
        ShowLayer(layer - 1, beforeFurniture, beforeValue);
        ShowLayer(layer, afterFurniture, afterValue);

        var room = Tables.GetTable<RoomInfo>().GetData(roomIdx);
        roomIcon.Sprite = Config.Instance.GetDynamicIcon("Dynamic_Icon_Room_" + room.room_name);
        roomName.Text = Tables.Text(room.name);
    }

    private static void ShowLayer(int layer, Image furniture, Label value)
    {
        var row = Tables.GetTable<StageInfo>().GetData(GameRoot.CurStageIdx, layer);
        // A room that is not found, or has no upgrade info, counts as a value of 0.
        var level = InGameBase.Instance.GetPrisonRoomByIdx(row.object_idx)?.CurUpgradeInfo;
        value.Text = "+" + Utility.CalculateMoneyToString(level?.ObjectValue ?? 0);
        // D3 pads the index to three digits: 7 gives furniture_007.
        furniture.Sprite = Config.Instance.GetFuniturImg($"furniture_{row.furiture_idx:D3}");
        // The native size comes from the sprite, so this must follow its assignment.
        furniture.SetNativeSize();
    }
}
