using System.Diagnostics.CodeAnalysis;

namespace HardTimber.Engine;

/// <summary>A node, or a component standing for its node, so that templates can place either.</summary>
public interface IHasNode
{
    Node Node { get; }
}

/// <summary>
/// A rectangle in the scene tree that carries components. A new node is detached and therefore inactive: a template
/// is built whole, and its components come to life when it is given a parent in the scene.
/// </summary>
public sealed partial class Node(string name = "") : IHasNode
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isRoot;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Switched on, like all its parents, and in the scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    Node IHasNode.Node => this;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        Parent?.Layout?.Invalidate();
        RefreshActive();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping its local place or its place in the world.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        var world = keepWorldPlace ? LocalToWorld : default;
        Parent?.children.Remove(this);
        Parent?.Layout?.Invalidate();
        Parent = parent;
        parent?.children.Add(this);
        parent?.Layout?.Invalidate();
        if (keepWorldPlace)
            PlaceAt(world);
        NotifyResized();
        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.Layout?.Invalidate();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The child of that name; "A/B" goes down two levels. Inactive children count.</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>This node and everything below it, active or not, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants()).Prepend(this);

    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>() where T : class => AllInChildren<T>().FirstOrDefault();

    /// <summary>Every such component on this node and below, active or not.</summary>
    public IEnumerable<T> AllInChildren<T>() => Descendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>Destroys the node and all below it at the end of this frame, or of the frame in which the delay is over.</summary>
    public void Destroy(float delay = 0) => Scene.Doom(this, null, delay);

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Root") { isRoot = true, IsActive = true, SizeDelta = Screen.Size };

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        // Clean-up code may still walk the tree, so everything is told before anything is taken apart.
        var doomed = Descendants().ToList();
        foreach (var node in doomed)
        {
            foreach (var component in node.components.ToArray())
                component.RunDestroy();
        }
        doomed.ForEach(node => node.IsDestroyed = true);
        SetParent(null);
    }

    internal void RemoveNow(Component component)
    {
        component.Enabled = false;
        component.RunDestroy();
        components.Remove(component);
    }

    private void RefreshActive()
    {
        bool active = ActiveSelf && !IsDestroyed && (isRoot || Parent?.IsActive == true);
        if (active == IsActive)
            return;
        // The whole branch changes before anyone is told, so a parent's set-up can already use its children.
        MarkActive(active);
        NotifyActive();
    }

    private void MarkActive(bool active)
    {
        IsActive = active;
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.MarkActive(active);
        }
    }

    private void NotifyActive()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();
        if (children.Count == 0)
            return;
        // A copy, because set-up code moves nodes about.
        foreach (var child in children.ToArray())
            child.NotifyActive();
    }
}

/// <summary>Tells live objects from missing and destroyed ones.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
