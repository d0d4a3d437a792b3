namespace HardTimber;

/// <summary>Keeps copies of one template for reuse. A copy is free whenever it is not active.</summary>
public sealed class ObjectPool : Component
{
    private List<Node> pooledObject = [];
    private Template originObj = null!;

    public ObjectPool Instance => this;

    public Node originParent { get; private set; } = null!;

    public void Init(Template obj, Node parent, int prePoolingCnt)
    {
        (originObj, originParent) = (obj, parent);
        pooledObject = [.. Enumerable.Range(0, prePoolingCnt).Select(_ => createObject().Under(parent))];
    }

    /// <summary>The oldest free copy, or a new one. The caller places and activates it.</summary>
    public Node getPooledObject()
    {
        foreach (var copy in pooledObject)
        {
            // A copy dies with whatever it was lent to.
            if (copy is { IsActive: false, IsDestroyed: false })
                return copy;
        }

        pooledObject.Add(createObject());
        return pooledObject[^1];
    }

    public Node createObject() => originObj().Hidden().Scaled(1).At(0, 0).Under(Scene.Root);

    public void Clear()
    {
        pooledObject.ForEach(copy => copy.Destroy());
        pooledObject.Clear();
    }
}
