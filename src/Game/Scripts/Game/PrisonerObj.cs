namespace HardTimber;

/// <summary>A walker who carries goods from room to room.</summary>
public sealed partial class PrisonerObj : Component
{
    // TODO: the template.
    public static Node Create() => new Node("Prisoner").Having(new PrisonerObj());

    public void Init(Action<Node> cb)
    {
        // TODO: start from the entrance.
    }
}
