using static HardTimber.Tests.TestTables;

namespace HardTimber.Tests;

public sealed class ChestDrawTests : FrameworkTest
{
    private const int Group = 7;

    [Theory]
    // Ten of one normal card: nine stay, one rare is added.
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 2, "1x9 3x1")]
    // The first line holds one card: it is replaced, and the list keeps its length.
    [InlineData(new[] { 1, 2, 2, 2, 2, 2, 2, 2, 2, 2 }, 2, "3x1 2x9")]
    // A rare among the draws: they stay as drawn.
    [InlineData(new[] { 1, 3, 2, 2, 2, 2, 2, 2, 2, 1 }, 2, "1x2 3x1 2x7")]
    // No unique in the group to guarantee: the draws stay as drawn.
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 3, "1x10")]
    public void TenDrawsHoldTheGuaranteedGrade(int[] cards, int guarantee, string lines)
    {
        Only(
            Of<Card>("idx,grade\n1,1\n2,1\n3,2"),
            Of<RandomGroup>($"group,reward_idx,reward_value,ratio\n{Group},1,1,1\n{Group},2,1,1\n{Group},3,1,1"));
        // Each draw lands on the card of that id, and the guarantee takes the first candidate.
        Host.Random = new Scripted([.. cards, 0]);
        var drawn = PopupChest.DrawTen(new() { random_group = Group, guarantee_grade = guarantee });
        Assert.Equal(lines, string.Join(' ', drawn.Select(line => $"{line.ItemIdx}x{line.ItemCnt}")));
    }

    private sealed class Scripted(int[] faces) : Random
    {
        private int next;

        public override int Next(int minValue, int maxValue) => Math.Clamp(faces[next++], minValue, maxValue - 1);
    }
}
