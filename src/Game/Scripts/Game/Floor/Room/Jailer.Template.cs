namespace HardTimber;

public sealed partial class Jailer
{
    public static Jailer Create() => new Jailer().Build();

    /// <summary>The places of a room's three stands, each there from the stage that opens it.</summary>
    public static Node[] Seats() =>
    [
        // The middle one stands further back, so that each can be pressed.
        Seat("jailer_1st_slot", 156, -96).Sorted(FloorOrder.SlotBacks),
        Seat("jailer_2nd_slot", 204, -84),
        Seat("jailer_3rd_slot", 250, -96).Sorted(FloorOrder.SlotBacks),
    ];

    private static Node Seat(string gate, float x, float y) =>
        FloorKit.Spot("Seat", x, y).OpensAt(gate);

    private Jailer Build()
    {
        // The side buttons keep clear of the stand, its plate and the officer on it, each a box that holds still.
        btnJailer = Kit.Group(56, 130).Named("Stand").Footed(0, 0, feet: 14).Having(new KeptClear()).Tappable().With(
            standImg = Kit.Picture("Ingame_JailerStand_1").Anchored(Anchor.Bottom, 0, 11).Having(new KeptClear()),
            emptyJailer = Kit.Picture("Ingame_JailerPlus").Anchored(Anchor.Bottom, 0, 52),
            spriteJailer = FloorKit.Officer().Anchored(Anchor.Bottom, 0, 14).Having(new KeptClear()).Hidden(),
            badge = Kit.Badge().Anchored(Anchor.Top, 14, 0).Sorted(FloorOrder.SlotMarks));
        return new Node("Jailer").With(btnJailer).Add(this);
    }
}
