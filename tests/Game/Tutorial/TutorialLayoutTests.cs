namespace HardTimber.Tests;

public sealed class TutorialLayoutTests
{
    private static readonly Rect Bounds = Screen.Bounds;

    /// <summary>A 160 x 60 button whose centre is at the point, in world units with y up.</summary>
    private static Rect Button(float x, float y) => Rect.Around(new(x, y), new(160, 60));

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(300, 0, -1, 1)]
    [InlineData(-300, -610, 1, -1)]
    [InlineData(300, -610, -1, -1)]
    public void TheHandPointsFromBesideTheTargetAndStaysOnTheScreen(float x, float y, float turnX, float turnY)
    {
        var target = Button(x, y);
        var (tip, turn) = TutorialLayout.PlaceHand(target, Bounds);
        var hand = TutorialLayout.HandRect(tip, turn);

        Assert.Equal(new Vector2(turnX, turnY), turn);
        Assert.False(hand.Overlaps(target));
        Assert.Equal(hand, hand.Intersect(Bounds));
        // The fingertip stays close enough to the target to be read as pointing at it.
        Assert.True(Vector2.Distance(tip, target.Center) < target.Size.Length() / 2 + 30);
    }

    [Fact]
    public void TheHandTurnsAwayFromWordsBesideTheTargetWhenItCan()
    {
        var target = Button(0, 0);
        var below = Rect.Around(new(110, -70), new(80, 30));
        var (tip, turn) = TutorialLayout.PlaceHand(target, Bounds, new([below], []));
        Assert.False(TutorialLayout.HandRect(tip, turn).Overlaps(below));

        // Hemmed in, it covers a button rather than a word.
        Rect Beside(float x, float y) => Rect.Around(new(x, y), new(80, 30));
        var words = new[] { Beside(110, -70), Beside(110, 70), Beside(-110, 70) };
        Assert.Equal(new Vector2(-1, 1), TutorialLayout.PlaceHand(target, Bounds, new(words, [Beside(-110, -70)])).Turn);

        // With words all round, it takes its usual place rather than none.
        Assert.Equal(new Vector2(1, 1), TutorialLayout.PlaceHand(target, Bounds, new([Bounds], [])).Turn);
    }

    [Fact]
    public void ATargetThatFillsTheScreenKeepsTheHandOnItsMiddle() =>
        Assert.Equal(Vector2.Zero, TutorialLayout.PlaceHand(Bounds, Bounds).Tip);

    /// <param name="rise">How far the box must move: not at all, above the target and the hand below it, or above the hand that points down at the target.</param>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(-380, 128)]
    [InlineData(-560, 41.5f)]
    public void TheSpeechBoxLeavesTheTargetAndTheHandInView(float targetY, float rise)
    {
        var box = Rect.Around(new(0, -352), new(692, 232));
        var target = Button(0, targetY);
        var (tip, turn) = TutorialLayout.PlaceHand(target, Bounds);
        var hand = TutorialLayout.HandRect(tip, turn);

        var shift = TutorialLayout.SpeechShift(box, Bounds, target, hand);
        var moved = new Rect(box.Min + shift, box.Max + shift);

        Assert.Equal(rise, shift.Y, 0.01f);
        Assert.False(moved.Overlaps(target) || moved.Overlaps(hand));
        Assert.Equal(moved, moved.Intersect(Bounds));
        Assert.Equal(Vector2.Zero, TutorialLayout.SpeechShift(box, Bounds, null, null));
    }

    [Fact]
    public void WithHerWordsTheHandAndTheBoxTakeThePlacesThatLeaveTheScreensWordsInView()
    {
        var box = Rect.Around(new(0, -352), new(692, 232));
        var target = Button(0, -300);
        var reward = Rect.Around(new(0, -60), new(600, 100));

        var (tip, turn, shift) = TutorialLayout.PlaceHandAndSpeech(target, Bounds, box, new([reward], []));
        var (hand, moved) = (TutorialLayout.HandRect(tip, turn), new Rect(box.Min + shift, box.Max + shift));

        // The box goes below the target, and the hand points down from above, rather than the box hide the words.
        Assert.Equal((new Vector2(1, -1), -104f), (turn, shift.Y));
        Assert.DoesNotContain(true, new[] { (hand, target), (moved, target), (moved, hand), (hand, reward), (moved, reward) }
            .Select(pair => pair.Item1.Overlaps(pair.Item2)));
    }
}
