using System.Runtime.InteropServices;

namespace HardTimber.Engine;

/// <summary>A node as it stands on the screen, with all that it inherits.</summary>
internal record struct PlacedNode(
    Node Node, Rect Rect, Matrix3x2 ToWorld, Rect Clip, float Alpha, ColorEffect Effect, SortLayer Layer, int Order, bool IsSwallowing)
{
    /// <summary>The branch that this node is drawn as a part of, whose opacity and pose are not in its own.</summary>
    public Sheet? Sheet { get; set; }
}

/// <summary>
/// A branch drawn apart and then laid on the screen as one picture, with an opacity and a pose that take its pictures
/// from where they were drawn to where they belong. <see cref="Bounds"/> holds, in world units, all that was drawn.
/// </summary>
internal sealed class Sheet(Node node, float alpha, Matrix3x2 pose)
{
    public Node Node { get; } = node;
    public float Alpha { get; } = alpha;
    public Matrix3x2 Pose { get; } = pose;
    public bool IsPosed => !Pose.IsIdentity;
    public Rect Bounds { get; set; }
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
            node.SortLayer ?? parent.Layer, node.SortOrder ?? parent.Order, parent.IsSwallowing || node.PointerMode == PointerMode.Swallow)
        {
            Sheet = parent.Sheet,
        };
        if (parent.Sheet is null && !forPointer && (node.FadesAsOne || node.MovesAsOne))
            BeginSheet(ref here, parent);

        if (forPointer ? node.BlocksPointer : IsSeen(here))
        {
            keys.Add((long)here.Layer << 56 | ((long)here.Order - int.MinValue) << 24 | (long)placed.Count);
            placed.Add(here);
        }

        if (node.ClipsChildren)
            here.Clip = here.Clip.Intersect(rect.Transform(here.ToWorld));
        if (here.Clip.IsEmpty)
            return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], here);
    }

    /// <summary>Makes the node the first of a sheet if it fades or moves as one, and now is faded or scaled.</summary>
    private static void BeginSheet(ref PlacedNode here, in PlacedNode parent)
    {
        var node = here.Node;
        if (node is { FadesAsOne: true, Alpha: < 1 })
        {
            here.Sheet = new(node, node.Alpha, Matrix3x2.Identity);
            here.Alpha = parent.Alpha;
            return;
        }
        if (!node.MovesAsOne || node.Scale == Vector2.One || node.Scale.X * node.Scale.Y == 0)
            return;

        // The branch is drawn as it stands at its own size, and the picture is scaled to where it stands now. Each part keeps
        // its own opacity, which laid over a clear picture looks just as it would laid straight on the screen.
        var upright = Matrix3x2.CreateScale(Vector2.One / node.Scale) * node.LocalMatrix(parent.Rect) * parent.ToWorld;
        if (!Matrix3x2.Invert(upright, out var fromUpright) || !Matrix3x2.Invert(fromUpright * here.ToWorld, out var unpose))
            return;
        here.Sheet = new(node, 1, fromUpright * here.ToWorld);
        (here.ToWorld, here.Clip) = (upright, here.Clip.Transform(unpose));
    }

    private static bool IsSeen(in PlacedNode place)
    {
        if (place.Node.Graphic is not { IsRunning: true, Color.A: > 0 } graphic)
            return false;
        var seen = graphic.Reach(place.Rect).Transform(place.ToWorld).Intersect(place.Clip);
        if (seen.IsEmpty)
            return false;
        if (place.Sheet is { IsPosed: true } sheet)
            sheet.Bounds = sheet.Bounds.IsEmpty ? seen : sheet.Bounds.Union(seen);
        return true;
    }
}
