namespace HardTimber.Engine;

/// <summary>Rows of equal cells, each as large as the largest child.</summary>
public sealed class GridLayout : Layout
{
    private Vector2 cell;

    public int Columns { get; init; } = 3;

    /// <summary>Centres a row that is not full, instead of starting it at the left.</summary>
    public bool CentersLastRow { get; init; }

    private protected override Vector2 Measure(List<Node> children)
    {
        cell = default;
        foreach (var child in children)
            cell = Vector2.Max(cell, child.Size);
        var counts = new Vector2(Columns, (children.Count + Columns - 1) / Columns);
        return Vector2.Max(Vector2.Zero, counts * (cell + new Vector2(Spacing)) - new Vector2(Spacing));
    }

    private protected override void Place(List<Node> children, Rect area)
    {
        var step = cell + new Vector2(Spacing);
        for (int i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            float indent = CentersLastRow ? Math.Max(0, (row + 1) * Columns - children.Count) / 2f : 0;
            var min = new Vector2(area.Min.X + (column + indent) * step.X, area.Max.Y - row * step.Y - cell.Y);
            PlaceIn(children[i], new(min, min + cell), Anchor.Center);
        }
    }
}
