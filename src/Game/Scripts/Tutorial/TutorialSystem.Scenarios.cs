namespace HardTimber;

public sealed partial class TutorialSystem
{
    // TODO: list the scenarios.
    public List<Map> scenarioMap { get; } = [];
}
