namespace HardTimber;

/// <summary>The parts of a wheel's template, one of each for every prize, which the roulette popups fill.</summary>
public sealed class RouletteWheelCompoent : Component
{
    public Image[] rewardsImg { get; init; } = [];
    public Label[] rewardsCnt { get; init; } = [];
    public Node[] rewardsCard { get; init; } = [];
    public Node[] timeObj { get; init; } = [];
    public Label[] timeTxt { get; init; } = [];
    public required Node WheelTargetObj { get; init; }
    public required Node rouletteWheelTween { get; init; }
}
