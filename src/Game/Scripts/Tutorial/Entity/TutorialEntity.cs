namespace HardTimber;

/// <summary>One step of a scenario.</summary>
public abstract class TutorialEntity : Component
{
    private long startFrame = -1;

    /// <summary>What is shown while the step runs.</summary>
    public List<Node> activeList { get; init; } = [];

    public bool Complete { get; private set; }

    /// <summary>What the step points at, looked up now; none for a step that points at nothing.</summary>
    public virtual Node? PointsAt() => null;

    /// <summary>A release of the pointer after this step began; the one that ended the step before does not count.</summary>
    protected bool IsTapped => Input.PointerReleased && Time.Frame != startFrame;

    public virtual void StartEntity()
    {
        startFrame = Time.Frame;
        activeList.ForEach(node => node.SetActive(true));
    }

    public void Done()
    {
        activeList.ForEach(node => node.SetActive(false));
        Complete = true;
    }
}
