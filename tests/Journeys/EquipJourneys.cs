namespace HardTimber.Tests;

public sealed class EquipJourneys : CardTest
{
    private const int Saw = 32301;
    private const int Lathe = 32303;

    [Fact]
    public void Hire_an_officer_seat_them_and_move_them_to_a_room_that_then_runs_by_itself()
    {
        const int gems = 100;
        Game.Play(new(3) { OpenRooms = 3, Gems = gems });
        Game.Tap($"{Saw}/Stand");
        Game.WaitFor<PopupEquipCard>();
        Game.Tap(Game.Find($"HireRow/Card{Sawyer}").Parent!.Find("Buy")!);
        Game.Tap("PopupCardUpgrade/Hire");
        Game.Tap("PopupNewCard/Close");
        Game.Tap("PopupCardUpgrade/Close");
        Game.WaitUntilGone<PopupCardUpgrade>();

        // The hired officer has come up to the row of those the player has.
        Game.Tap($"OwnedRow/Card{Sawyer}");
        Game.Tap("OwnedRow/Equip");
        Game.Tap("PopupEquipCard/Apply");
        WaitForTheFloor();
        Assert.Equal((true, gems - Cards.GetData(Sawyer).gem_price), (RoomOnFloor(Saw).isAuto, Player.Cash.Value));

        Game.Tap($"{Lathe}/Stand");
        Game.Tap($"OwnedRow/Card{Sawyer}");
        Game.Tap("OwnedRow/Equip");
        Game.Tap("PopupEquipCard/Apply");
        string asked = Tables.Text("str_card_change_desc", RoomName(Saw), RoomName(Lathe));
        Game.WaitUntil(() => Game.Sees(asked));
        Game.Tap("PopupCardChange/Move");
        WaitForTheFloor();
        Assert.Equal((false, true), (RoomOnFloor(Saw).isAuto, RoomOnFloor(Lathe).isAuto));

        Game.Restart();
        Assert.Equal((false, true), (RoomOnFloor(Saw).isAuto, RoomOnFloor(Lathe).isAuto));
        Assert.Equal([Sawyer], GameRoot.RoomData(Lathe)!.Officers());
        // Each time the floor goes from no room to one room running by itself.
        Assert.Equal(["stage=003 season=000 layer=1", "stage=003 season=000 layer=2"], Metrics("m_automate_layer"));
    }

    private static string RoomName(int roomIdx) => Tables.Text(Tables.GetTable<RoomInfo>().GetData(roomIdx).name);

    private PrisonRoom RoomOnFloor(int roomIdx) => Game.Floor.GetPrisonRoomByIdx(roomIdx)!;

    private void WaitForTheFloor()
    {
        Game.WaitUntilGone<PopupEquipCard>();
        Game.WaitUntil(() => !Game.UI.LockObject.Node.ActiveSelf);
    }
}
