namespace HardTimber;

/// <summary>The quests of the running stage.</summary>
public sealed partial class QuestSystem
{
    public void Create()
    {
        // TODO: bind the quests to their progress, making them first when they are missing.
    }

    public void ClearQuest()
    {
        // TODO: drop the progress subscriptions.
    }

    public void Update()
    {
        // TODO: the frame tick.
    }

    public void ClearStage(int stageIdx)
    {
        // TODO: make the new stage's quests.
    }
}
