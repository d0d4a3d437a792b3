namespace HardTimber;

/// <summary>One step of a scenario.</summary>
public abstract class TutorialEntity : Component
{
    /// <summary>What is shown while the step runs.</summary>
    public List<Node> activeList { get; init; } = [];

    public bool Complete { get; private set; }

    public virtual void StartEntity() => activeList.ForEach(node => node.SetActive(true));

    public void Done()
    {
        activeList.ForEach(node => node.SetActive(false));
        Complete = true;
    }
}
