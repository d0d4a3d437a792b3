/*
 * Seats officers in rooms through PopupEquipCard and checks who sits where, which rooms run by
 * themselves and what the player is asked. The base class CardTest supplies the game, the player
 * and the card numbers. A test opens a room with OpenRoom, picks cards, applies or closes, and
 * then calls WaitForTheFloor before it reads the rooms. Choices made in the popup reach the room
 * data only once they are applied, and some tests rely on this by closing halfway.
 */
namespace HardTimber.Tests;

public sealed class EquipJourneys : CardTest
{
    private const int Saw = 32301;
    private const int Lathe = 32303;
    private const int Joinery = 32304;

    [Fact]
    public void Hire_an_officer_seat_them_and_move_them_to_a_room_that_then_runs_by_itself()
    {
        const int gems = 100;
        Game.Play(new(3) { OpenRooms = 3, Gems = gems });
        OpenRoom(Saw);
        // The buy button is a sibling of the card and not its child, so it is found through the
        // parent.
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

        OpenRoom(Lathe);
        Game.Tap($"OwnedRow/Card{Sawyer}");
        Game.Tap("OwnedRow/Equip");
        Game.Tap("PopupEquipCard/Apply");
        // The question names the room the officer leaves first and the new room second.
        string asked = Tables.Text("str_card_change_desc", RoomName(Saw), RoomName(Lathe));
        Game.WaitUntil(() => Game.Sees(asked));
        Game.Tap("PopupCardChange/Move");
        WaitForTheFloor();
        // Moving the only officer stops the first room as it starts the second.
        Assert.Equal((false, true), (RoomOnFloor(Saw).isAuto, RoomOnFloor(Lathe).isAuto));

        Game.Restart();
        Assert.Equal((false, true), (RoomOnFloor(Saw).isAuto, RoomOnFloor(Lathe).isAuto));
        Assert.Equal([Sawyer], GameRoot.RoomData(Lathe)!.Officers());
        // Each time the floor goes from no room to one room running by itself.
        Assert.Equal(["stage=003 season=000 layer=1", "stage=003 season=000 layer=2"], Metrics("m_automate_layer"));
    }

    [Fact]
    public void Auto_pick_with_no_one_to_pick_leaves_the_room_as_it_was()
    {
        // A joiner above the level that the saw mill asks is kept in reserve, and nobody else is at hand.
        Game.Play(new(3) { OpenRooms = 3, Cards = [(Joiner, 5, 40)], Also = player => player.EquipManager(Saw, Joiner) });
        OpenRoom(Saw);
        Game.Tap("PopupEquipCard/AutoEquip");
        Game.WaitUntil(() => Game.Sees(Tables.Text("str_no_officer")));
        // The seat stays filled: finding no better officer must not clear the one already there.
        Assert.True(Game.Find("Seats/Seated1").ActiveSelf);

        Game.Tap("PopupEquipCard/Apply");
        Game.WaitUntilGone<PopupEquipCard>();
        Assert.Equal([Joiner], GameRoot.RoomData(Saw)!.Officers());
    }

    [Fact]
    public void Two_officers_from_two_rooms_are_asked_about_in_turn_and_move_only_after_the_second_yes()
    {
        const int planer = 41303;
        Game.Play(new(7)
        {
            OpenRooms = 3, Cards = [(Sawyer, 1, 0), (planer, 1, 0)], Also = player =>
        {
            player.EquipManager(Saw, Sawyer);
            player.EquipManager(32302, planer);
        }
        });
        OpenRoom(Joinery);
        // Both officers are picked while still seated elsewhere, so applying has to ask one
        // question for each of them.
        foreach (int card in (int[])[Sawyer, planer])
        {
            Game.Tap($"OwnedRow/Card{card}");
            Game.Tap("OwnedRow/Equip");
        }

        Game.Tap("PopupEquipCard/Apply");
        Game.Tap("PopupCardChange/Move");
        // The first yes leads to the question about the second officer, and nothing has moved yet.
        Game.WaitUntil(() => Game.Sees(Tables.Text("str_card_change_desc", RoomName(32302), RoomName(Joinery))));
        Game.Tap("PopupCardChange/Close");
        Game.WaitUntilGone<PopupCardChange>();
        Assert.True(Game.Shows<PopupEquipCard>());
        // Refusing the second question also cancels the first, so both officers remain in their
        // old rooms and the popup stays open.
        Assert.Equal(($"{Sawyer}", $"{planer}"), (Seated(Saw), Seated(32302)));

        Game.Tap("PopupEquipCard/Apply");
        Game.Tap("PopupCardChange/Move");
        // Two taps on the last yes must still move the officers once.
        TapTwice("PopupCardChange/Move");
        WaitForTheFloor();
        Assert.Equal(("", "", $"{Sawyer} {planer}"), (Seated(Saw), Seated(32302), Seated(Joinery)));
        // The two officers arrive in one change, so one event is recorded and not one for each.
        Assert.Single(Metrics("m_automate_layer"));
    }

    [Fact]
    public void Closing_asks_only_about_a_new_choice_and_its_close_button_drops_the_choice()
    {
        const int planer = 41303;
        Game.Play(new(7)
        {
            OpenRooms = 3, Cards = [(Sawyer, 1, 0), (planer, 1, 0)], Also = player =>
        {
            player.EquipManager(Saw, Sawyer);
            player.EquipManager(Saw, planer);
        }
        });

        // The same two in the other order are no change.
        OpenRoom(Saw);
        // Taking the first officer out and putting them back turns the order round. The popup must
        // then close without a question, since the same people are seated.
        Game.Tap($"Seats/Card{Sawyer}");
        Game.Tap("Seats/UnEquip");
        Game.Tap($"OwnedRow/Card{Sawyer}");
        Game.Tap("OwnedRow/Equip");
        Game.Tap("PopupEquipCard/Close");
        Game.WaitUntilGone<PopupEquipCard>();

        OpenRoom(Saw);
        Game.Tap($"Seats/Card{Sawyer}");
        Game.Tap("Seats/UnEquip");
        Game.Tap("PopupEquipCard/Close");
        // The question's own close button drops the choice, and the equip popup closes with it.
        Game.Tap("PopupEquipCloseConfirm/Close");
        Game.WaitUntilGone<PopupEquipCard>();
        Assert.Equal($"{Sawyer} {planer}", Seated(Saw));

        OpenRoom(Saw);
        Game.Tap($"Seats/Card{Sawyer}");
        Game.Tap("Seats/UnEquip");
        Game.Tap("PopupEquipCard/Close");
        Game.Tap("PopupEquipCloseConfirm/Apply");
        WaitForTheFloor();
        // Applying from the question keeps the new choice, so only the officer who was not taken
        // out remains.
        Assert.Equal($"{planer}", Seated(Saw));
    }

    [Fact]
    public void Two_new_officers_show_one_combined_bonus_and_the_room_running_by_itself()
    {
        const int expert = 41306;
        Game.Play(new(7) { OpenRooms = 3, Cards = [(Sawyer, 1, 0), (expert, 1, 0)] });
        OpenRoom(Saw);
        Game.Tap("PopupEquipCard/AutoEquip");
        Game.Tap("PopupEquipCard/Apply");

        // Both bonuses are percentages and multiply: 150 and 200 would give 300 after the first
        // division and 3 after the second, which is the figure the toast shows.
        var (first, second) = (Game.Root.BuffManager.GetCardBuff(expert, -1), Game.Root.BuffManager.GetCardBuff(Sawyer, -1));
        string combined = Tables.Text("str_officer_hire_text_2", CardLook.BuffName(first.buffType),
            first.buffValue * second.buffValue / 100 / 100f);
        foreach (string toast in (string[])[combined, Tables.Text("str_officer_hire_text_1", RoomName(Saw))])
            Game.WaitUntil(() => Game.Sees(toast), what: toast);
        // The toasts can be seen while the screen is still locked, so the seats are read only
        // after the lock is gone.
        Game.WaitUntil(() => !Game.UI.LockObject.Node.ActiveSelf);
        Assert.Equal($"{expert} {Sawyer}", Seated(Saw));
    }

    [Fact]
    public void A_croupier_seated_at_the_roulette_makes_it_run_by_itself()
    {
        const int croupier = Config.EVENT_FALLBACK_CARD_IDX;
        Game.Play(new(6) { Event = new() { OpenRooms = 2, Cards = [(croupier, 1, 0)] } });
        Game.Tap("Roulette/Stand");
        Game.WaitFor<PopupEquipCard>();
        Game.Wait(seconds: 0.3);
        Assert.True(Game.Sees(Tables.Text("str_roulette_buff")));
        Game.Tap($"OwnedRow/Card{croupier}");
        Game.Tap("OwnedRow/Equip");
        Game.Tap("PopupEquipCard/Apply");

        // The roulette's room number comes from the player's event data and not from a constant.
        int roulette = Player.EvtRouletteData.RouletteIdx;
        string automated = Tables.Text("str_officer_hire_text_1", RoomName(roulette));
        Game.WaitUntil(() => Game.Sees(automated), what: automated);
        WaitForTheFloor();
        // After the restart the event is entered again, so the seat and the automatic run must
        // both come from the save.
        Game.Restart();
        Game.EnterEvent();
        Assert.Equal(($"{croupier}", true), (string.Join(' ', Player.EvtRouletteData.Officers()), Player.isRoomAuto(roulette)));
    }

    private static string RoomName(int roomIdx) => Tables.Text(Tables.GetTable<RoomInfo>().GetData(roomIdx).name);

    /// <summary>
    /// Officers in seat order, parted by spaces, so a changed order shows as a difference. An empty
    /// room gives an empty string.
    /// </summary>
    private static string Seated(int roomIdx) => string.Join(' ', GameRoot.RoomData(roomIdx)!.Officers());

    /// <summary>
    /// The room must be on the floor being shown. The short wait lets the popup settle before a
    /// test taps inside it.
    /// </summary>
    private void OpenRoom(int roomIdx)
    {
        Game.Tap($"{roomIdx}/Stand");
        Game.WaitFor<PopupEquipCard>();
        Game.Wait(seconds: 0.3);
    }

    private PrisonRoom RoomOnFloor(int roomIdx) => Game.Floor.GetPrisonRoomByIdx(roomIdx)!;

    /// <summary>
    /// The popup goes first and the lock may last longer, so both are awaited before the floor is
    /// read or tapped.
    /// </summary>
    private void WaitForTheFloor()
    {
        Game.WaitUntilGone<PopupEquipCard>();
        Game.WaitUntil(() => !Game.UI.LockObject.Node.ActiveSelf);
    }
}
