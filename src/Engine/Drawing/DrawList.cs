using System.Runtime.InteropServices;

namespace HardTimber.Engine;

/// <summary>A node as it stands on the screen, with all that it inherits.</summary>
internal record struct PlacedNode(
    Node Node, Rect Rect, Matrix3x2 ToWorld, Rect Clip, float Alpha, ColorEffect Effect, SortLayer Layer, int Order, bool IsSwallowing)
{
    /// <summary>The fading branch that this node is drawn as a part of, whose opacity is not in <see cref="Alpha"/>.</summary>
    public Node? Sheet { get; set; }
}

/// <summary>The scene flattened into drawing order. Drawing walks it forward and hit tests backward, so the two agree.</summary>
internal sealed class DrawList(bool forPointer)
{
    private readonly List<PlacedNode> placed = [];
    private readonly List<long> keys = [];

    public int Count => keys.Count;

    public ref readonly PlacedNode this[int index] => ref CollectionsMarshal.AsSpan(placed)[(int)(keys[index] & 0xffffff)];

    public void Rebuild()
    {
        Layout.Flush();
        placed.Clear();
        keys.Clear();
        Visit(Scene.Root, new(Scene.Root, default, Matrix3x2.Identity, Screen.Bounds, 1, ColorEffect.None, SortLayer.Ingame, 0, false));
        keys.Sort();
    }

    private void Visit(Node node, in PlacedNode parent)
    {
        if (!node.ActiveSelf || (forPointer ? node.PointerMode == PointerMode.Ignore : node.Alpha <= 0))
            return;

        var rect = node.RectIn(parent.Rect);
        var toWorld = node.LocalMatrix(parent.Rect) * parent.ToWorld;
        if (node.Squash != 1 && !forPointer)
            toWorld = Matrix3x2.CreateScale(node.Squash, rect.Center) * toWorld;
        var here = new PlacedNode(node, rect, toWorld, parent.Clip, parent.Alpha * node.Alpha, parent.Effect.Then(node.Effect),
            node.SortLayer ?? parent.Layer, node.SortOrder ?? parent.Order, parent.IsSwallowing || node.PointerMode == PointerMode.Swallow);
        (here.Sheet, here.Alpha) = node is { FadesAsOne: true, Alpha: < 1 } && parent.Sheet is null
            ? (node, parent.Alpha)
            : (parent.Sheet, here.Alpha);

        if (forPointer ? node.BlocksPointer : IsSeen(here))
        {
            keys.Add((long)here.Layer << 56 | ((long)here.Order - int.MinValue) << 24 | (long)placed.Count);
            placed.Add(here);
        }

        if (node.ClipsChildren)
            here.Clip = here.Clip.Intersect(rect.Transform(toWorld));
        if (here.Clip.IsEmpty)
            return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], here);
    }

    private static bool IsSeen(in PlacedNode place) =>
        place.Node.Graphic is { IsRunning: true, Color.A: > 0 } graphic
        && graphic.Reach(place.Rect).Transform(place.ToWorld).Overlaps(place.Clip);
}
