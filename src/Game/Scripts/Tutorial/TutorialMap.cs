namespace HardTimber;

/// <summary>Runs the steps below it, one after another.</summary>
public sealed class TutorialMap : Component
{
    private Queue<TutorialEntity> scenario = new();

    public void StartMap()
    {
        scenario = new(Node.AllInChildren<TutorialEntity>());
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        bool hasWaited = false;
        while (scenario.TryDequeue(out var step))
        {
            step.SetActive(true);
            step.StartEntity();
            for (; !step.Complete; hasWaited = true)
                yield return null;
            if (scenario.Count > 0)
                step.Node.Destroy();
        }

        // The director lists a scenario after starting it, and must have done so before it hears of the end.
        if (!hasWaited)
            yield return null;
        GameRoot.Instance.TutorialSystem.EndTuto();
        Node.Destroy();
    }
}
