namespace HardTimber;

/// <summary>Marks a node as something that a tutorial can point at.</summary>
public sealed class TutorialRegister(TutorialIdent index = TutorialIdent.None, Node? target = null) : Component
{
    private Node? target = target;

    public TutorialIdent index { get; private set; } = index;

    /// <summary>What a step acts on: the register's own node unless another is named.</summary>
    public Node Target => target ?? Node;

    public void AddData(TutorialIdent _index, Node? _target)
    {
        (index, target) = (_index, _target);
        Register();
    }

    protected override void OnCreate() => Register();

    private void Register() => GameRoot.Instance.TutorialSystem.AddRegister(index, this);
}

/// <summary>The word with which a template marks a target.</summary>
public static class TutorialTargets
{
    public static T TutorialTarget<T>(this T item, TutorialIdent id) where T : IHasNode => item.Having(new TutorialRegister(id));
}
