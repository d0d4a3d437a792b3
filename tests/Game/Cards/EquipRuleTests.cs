/*
 * Checks the rules for seating officers in a room: how many seats are open, whom the automatic
 * choice picks, how cards are sorted, and when set bonuses and the lesson appear. Each test starts
 * a game on a chosen stage with chosen cards, opens the equip popup for a room through Open, and
 * then asks the popup itself or reads the nodes on screen.
 */
namespace HardTimber.Tests;

public sealed class EquipRuleTests : CardTest
{
    private const int Saw = 32301;
    private const int Plane = 32302;
    private const int Joinery = 32304;
    private const int Planer = 41303;
    private const int Turner = 41304;
    private const int Pricer = 41305;
    private const int SawExpert = 41306;

    /// <summary>
    /// Four candidates against at most three seats, so a count of successful equips is set by the
    /// seats and not by a lack of cards.
    /// </summary>
    private static readonly int[] Physical = [Sawyer, Joiner, Planer, Turner];

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(6, 0, 2)]
    [InlineData(13, 0, 3)]
    [InlineData(5, 1, 3)]
    public void Seats_open_with_the_stage_or_after_a_rebirth(int stage, int rebirths, int seats)
    {
        var cards = Physical.Select(card => (card, 1, 0)).ToArray();
        Game.Play(new(stage) { OpenRooms = 1, Cards = cards, Also = player => player.Rebirth = rebirths });
        // Open runs once, when the method is bound, so all four cards are tried in turn on the
        // same popup.
        Assert.Equal(seats, Physical.Count(Open(Saw).EquipManager));
    }

    [Fact]
    public void Every_seat_is_open_on_the_event_stage()
    {
        Game.Play(new(6) { Event = new() { OpenRooms = 1, Cards = [.. Physical.Select(card => (card, 1, 0))] } });
        Assert.Equal(3, Physical.Count(Open(Saw).EquipManager));
    }

    [Fact]
    public void Auto_pick_takes_the_rooms_own_officer_first_then_the_free_ones_and_keeps_the_strong_in_reserve()
    {
        Game.Play(new(7)
        {
            OpenRooms = 2,
            Cards = [(Sawyer, 1, 0), (Planer, 3, 0), (Turner, 1, 0), (SawExpert, 2, 0)],
            Also = player => player.EquipManager(Saw, Sawyer),
        });
        // The Sawyer already sits at the Saw, so it comes after the free Turner, and SawExpert is
        // left out although it is free and of a higher level than Turner.
        Assert.Equal([Planer, Turner, Sawyer], Open(Plane).AutoEquipChoice());
    }

    [Fact]
    public void Skill_ranks_by_value_gained_per_price_paid_with_the_rooms_own_bonus()
    {
        Game.Play(new(7) { OpenRooms = 1, Cards = [(Sawyer, 1, 0), (Planer, 1, 0), (Pricer, 1, 0), (Joiner, 1, 0)] });
        var popup = Open(Saw);

        // A fifth off the price beats a fifth on the value; at home here, the sawyer's own bonus counts too; speed counts nil.
        Assert.True(popup.CompareBuff(Pricer, Joiner, isDes: true) < 0);
        // A fifth off the price gives 1 / 0.8 = 1.25 times the value per price, against 1.2 for a
        // fifth more value. The Pricer therefore sorts before the Joiner when descending and after
        // it when ascending.
        Assert.True(popup.CompareBuff(Pricer, Joiner, isDes: false) > 0);
        Assert.True(popup.CompareBuff(Sawyer, Joiner, isDes: true) < 0);
        Assert.True(popup.CompareBuff(Joiner, Planer, isDes: true) < 0);
    }

    [Fact]
    public void A_sort_mode_reorders_the_row_at_once_and_every_opening_starts_by_grade()
    {
        Game.Play(new(7) { OpenRooms = 1, Cards = [(Sawyer, 3, 0), (Joiner, 1, 0), (SawExpert, 2, 0)] });
        Open(Saw);
        // Grade outranks level here: SawExpert at level 2 stands before the Sawyer at level 3.
        Assert.Equal([SawExpert, Sawyer, Joiner], Row());

        Game.Tap("PopupEquipCard/Sort");
        Game.Tap("PopupEquipCard/Sort5");
        Game.WaitUntil(() => !Game.FindAll("PopupEquipCard/SortList").Any());
        // The chosen mode runs by level upwards: 1, 2, 3.
        Assert.Equal([Joiner, SawExpert, Sawyer], Row());
        Assert.True(Game.Sees(Tables.Text("str_sorting_03")));

        Game.Tap("PopupEquipCard/Close");
        // The old popup must be gone first, so that the next opening is a new one that has to
        // choose its own order.
        Game.WaitUntilGone<PopupEquipCard>();
        Open(Saw);
        Assert.Equal([SawExpert, Sawyer, Joiner], Row());

        // Reads the tiles from the live tree, in tree order, and skips inactive nodes.
        IEnumerable<int> Row() => Game.Find("PopupEquipCard/OwnedRow").Descendants()
            .Where(node => node.IsActive).SelectMany(node => node.Components.OfType<ItemEquipCard>()).Select(tile => tile.Idx);
    }

    [Fact]
    public void A_set_bonus_counts_in_the_preview_only_while_enough_of_the_choice_is_at_home()
    {
        Game.Play(new(7) { OpenRooms = 1, Level = 10, Cards = [(Sawyer, 1, 0), (SawExpert, 1, 0)] });
        var popup = Open(Saw);
        Assert.Equal((false, false, false), Shown());

        // The first bonus takes a tenth off the price, which the sawyer's own buff does not touch.
        popup.EquipManager(Sawyer);
        Assert.Equal((true, false, true), Shown());
        popup.EquipManager(SawExpert);
        Assert.Equal((true, true, true), Shown());
        // Taking out the first officer rather than the last shows that the number still at home
        // decides, not which card came first.
        popup.UnEquipManager(Sawyer);
        Assert.Equal((true, false, true), Shown());
        popup.UnEquipManager(SawExpert);
        Assert.Equal((false, false, false), Shown());

        (bool, bool, bool) Shown()
        {
            // The choice changes the popup's state at once, but the nodes are read only after a
            // frame has passed.
            Game.Frame();
            return (Game.FindAll("SetBonus1/SetActive").Any(), Game.FindAll("SetBonus2/SetActive").Any(), Game.Sees("(▼"));
        }
    }

    [Fact]
    public void The_first_officer_chosen_for_the_joinery_on_stage_three_starts_its_lesson()
    {
        // The lesson is listed as unseen, so finding its key afterwards shows that the choice put
        // it there.
        Game.Play(new(3) { OpenRooms = 3, Unseen = [TutorialKeys.EquipCard], Cards = [(Joiner, 1, 0)] });
        Open(Joinery).EquipManager(Joiner);
        Assert.Contains(TutorialKeys.EquipCard, Player.Tutorial);
    }

    private PopupEquipCard Open(int roomIdx) => Game.Open<PopupEquipCard>(popup => popup.Init(roomIdx));
}
