namespace HardTimber;

/// <summary>
/// Where the pointing hand and the speech box go about what a step points at: the fingertip on its middle, the hand
/// turned to hide least of what is around, and the box off both. All in world units, y up.
/// </summary>
public static class TutorialLayout
{
    /// <summary>The hand's art, and its centre seen from the fingertip, which sits near the art's top left.</summary>
    public static readonly Vector2 HandArt = new(72, 81);
    public static readonly Vector2 HandArtFromTip = new(22, -36);
    public const float HandBob = 9;

    // The fingertip stands this much of the target's size off its middle, towards the hand, so that the art hides a
    // corner of it and leaves its middle, where its label is, in view; a big target keeps the tip near its middle.
    private const float TipOffMiddle = 0.2f;
    private static readonly Vector2 MostOffMiddle = new(30, 20);
    private const float Margin = 4;
    private const float SpeechGap = 10;

    /// <summary>The ways the hand can be turned, as a scale: upright, reaching up from the lower right, first; then mirrored.</summary>
    private static readonly Vector2[] Turns = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>What the hand covers, bobbing included, with its fingertip at the point and the art turned so.</summary>
    public static Rect HandRect(Vector2 tip, Vector2 turn) =>
        Rect.Around(tip + HandArtFromTip * turn, HandArt + new Vector2(0, 2 * HandBob));

    /// <summary>The words and the controls on the screen, which the hand covers as little of as it can.</summary>
    public sealed record Surroundings(IReadOnlyList<Rect> Words, IReadOnlyList<Rect> Controls)
    {
        // A word hidden is worse than a corner of a button.
        public int Covered(Rect hand) => 2 * Words.Count(word => word.Overlaps(hand)) + Controls.Count(control => control.Overlaps(hand));
    }

    /// <summary>
    /// The fingertip on the middle of the spot, whatever its size, and the turn that keeps the hand wholly on the
    /// screen and covers least of what is around: reaching up from the lower right when that is free, mirrored when
    /// an edge or the words are in the way.
    /// </summary>
    public static (Vector2 Tip, Vector2 Turn) PlaceHand(Rect spot, Rect screen, Surroundings? around = null)
    {
        var room = screen.Grow(-Margin);
        var fits = Turns.Select(turn => (Tip: TipAt(spot, turn), Turn: turn)).Where(place => room.Contains(HandRect(place.Tip, place.Turn))).ToList();
        if (fits.Count == 0)
            return (TipAt(spot, Turns[0]), Turns[0]);
        // The first of the least covering: the order of the turns breaks ties.
        return around is null ? fits[0] : fits.MinBy(place => around.Covered(HandRect(place.Tip, place.Turn)));
    }

    /// <summary>Where the fingertip goes on the spot for a hand turned so: in its middle, a little towards the hand.</summary>
    public static Vector2 TipAt(Rect spot, Vector2 turn) =>
        spot.Center + Vector2.Min(spot.Size * TipOffMiddle, MostOffMiddle) * new Vector2(turn.X, -turn.Y);

    /// <summary>
    /// How far to move the speech box from its usual place, low on the screen: not at all when it leaves the spot and
    /// the hand clear, else to just above them or just below them, whichever first fits.
    /// </summary>
    public static Vector2 SpeechShift(Rect box, Rect screen, Rect? spot, Rect? hand)
    {
        if (spot is not { } keep)
            return Vector2.Zero;
        var room = screen.Grow(-Margin);
        if (ClearRises(box, room, hand is { } reach ? keep.Union(reach) : keep).FirstOrDefault() is { } rise)
            return new(0, rise);
        // No place clears both: the spot at least stays in view.
        return new(0, ClearRises(box, room, keep).FirstOrDefault() ?? 0);
    }

    /// <summary>
    /// The hand and the speech box put about the spot together, so that between them they cover least of what is
    /// around; the hand's usual turn and the box's usual place win ties. The box clears the light about the spot too.
    /// </summary>
    public static (Vector2 Tip, Vector2 Turn, Vector2 Shift) PlaceHandAndSpeech(
        Rect spot, Rect screen, Rect box, Surroundings around, Rect? light = null)
    {
        var lit = light is { } glow ? glow.Union(spot) : spot;
        var room = screen.Grow(-Margin);
        (Vector2 Tip, Vector2 Turn, Vector2 Shift)? best = null;
        int least = int.MaxValue;
        foreach (var turn in Turns)
        {
            var tip = TipAt(spot, turn);
            var hand = HandRect(tip, turn);
            if (!room.Contains(hand))
                continue;
            foreach (float rise in ClearRises(box, room, lit.Union(hand)).OfType<float>())
            {
                // A box is plainly laid over the screen; a hand half over a word looks like a slip.
                int covered = 3 * around.Covered(hand) + around.Covered(Moved(box, rise));
                if (covered < least)
                    (best, least) = ((tip, turn, new(0, rise)), covered);
            }
        }
        if (best is { } found)
            return found;
        var (alone, turned) = PlaceHand(spot, screen, around);
        return (alone, turned, SpeechShift(box, screen, lit, HandRect(alone, turned)));
    }

    /// <summary>The rises that leave the kept rectangle clear with the box on the screen: none first, then above, then below.</summary>
    private static IEnumerable<float?> ClearRises(Rect box, Rect room, Rect keep)
    {
        float[] rises = [0, keep.Max.Y + SpeechGap - box.Min.Y, keep.Min.Y - SpeechGap - box.Max.Y];
        return rises.Where(rise => room.Contains(Moved(box, rise)) && !Moved(box, rise).Overlaps(keep)).Select(rise => (float?)rise);
    }

    /// <summary>The bounds of a node and of all that it shows.</summary>
    public static Rect Reach(Node node) =>
        node.Descendants().Where(part => part.ActiveSelf).Select(part => part.WorldRect).Aggregate(node.WorldRect, (reach, part) => reach.Union(part));

    private static Rect Moved(Rect rect, float rise) => new(rect.Min + new Vector2(0, rise), rect.Max + new Vector2(0, rise));
}
