namespace HardTimber.Tests;

public sealed class TutorialLayoutTests
{
    private static readonly Rect Bounds = Screen.Bounds;

    /// <summary>A 160 x 60 button whose centre is at the point, in world units with y up.</summary>
    private static Rect Button(float x, float y) => Rect.Around(new(x, y), new(160, 60));

    /// <summary>Targets of every size, some near an edge of the screen, which turns the hand away from it.</summary>
    /// <param name="clear">Whether the target is big enough for the hand to leave its middle in view.</param>
    [Theory]
    [InlineData(0, 0, 160, 60, 1, 1, true)]
    [InlineData(300, 0, 160, 60, -1, 1, true)]
    [InlineData(-300, -610, 160, 60, 1, -1, true)]
    [InlineData(300, -610, 160, 60, -1, -1, true)]
    [InlineData(330, 600, 40, 40, -1, 1, false)]
    [InlineData(0, 0, 720, 1280, 1, 1, true)]
    public void TheFingertipRestsOnTheMiddleOfTheTargetAndTheHandStaysOnTheScreen(
        float x, float y, float width, float height, float turnX, float turnY, bool clear)
    {
        var target = Rect.Around(new(x, y), new(width, height));
        var (tip, turn) = TutorialLayout.PlaceHand(target, Bounds);
        var hand = TutorialLayout.HandRect(tip, turn);

        Assert.Equal(new Vector2(turnX, turnY), turn);
        Assert.True(Rect.Around(target.Center, target.Size / 2).Contains(tip));
        Assert.Equal(clear, !hand.Contains(target.Center));
        Assert.Equal(hand, hand.Intersect(Bounds));
    }

    [Fact]
    public void TheHandTurnsAwayFromWordsBesideTheTargetWhenItCan()
    {
        var target = Button(0, 0);
        Rect Beside(float x, float y) => Rect.Around(new(x, y), new(60, 30));
        var below = Beside(50, -50);
        var (tip, turn) = TutorialLayout.PlaceHand(target, Bounds, new([below], []));
        Assert.False(TutorialLayout.HandRect(tip, turn).Overlaps(below));

        // Hemmed in, it covers a button rather than a word.
        var words = new[] { Beside(50, -50), Beside(50, 50), Beside(-50, 50) };
        Assert.Equal(new Vector2(-1, 1), TutorialLayout.PlaceHand(target, Bounds, new(words, [Beside(-50, -50)])).Turn);

        // With words all round, it takes its usual place rather than none.
        Assert.Equal(new Vector2(1, 1), TutorialLayout.PlaceHand(target, Bounds, new([Bounds], [])).Turn);
    }

    /// <param name="rise">How far the box must move: not at all, above the target and the hand below it, or above the hand that points down at a target low on the screen.</param>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(-380, 128)]
    [InlineData(-552, 23.5f)]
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
        Assert.False(hand.Contains(target.Center));
        Assert.DoesNotContain(true, new[] { (moved, target), (moved, hand), (hand, reward), (moved, reward) }
            .Select(pair => pair.Item1.Overlaps(pair.Item2)));
    }
}
