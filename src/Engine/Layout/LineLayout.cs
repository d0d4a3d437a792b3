/*
 * Lines children up along one axis: Measure adds up their sizes, and Place then walks the
 * resulting area from its top left corner.
 */
namespace HardTimber.Engine;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class LineLayout : Layout
{
    public bool IsVertical { get; init; }

    private protected override Vector2 Measure(List<Node> children)
    {
        // Gaps lie only between children: three of width 40 with spacing 10 need 140, and none
        // need 0.
        Vector2 sum = new(Spacing * Math.Max(0, children.Count - 1));
        Vector2 largest = default;
        foreach (var child in children)
        {
            sum += child.Size;
            largest = Vector2.Max(largest, child.Size);
        }
        return IsVertical ? new(largest.X, sum.Y) : new(sum.X, largest.Y);
    }

    private protected override void Place(List<Node> children, Rect area)
    {
        var corner = new Vector2(area.Min.X, area.Max.Y);
        foreach (var child in children)
        {
            // The cell fits the child along the line, so Alignment shows only across it.
            var cell = IsVertical ? new Vector2(area.Width, child.Size.Y) : new Vector2(child.Size.X, area.Height);
            PlaceIn(child, new(new(corner.X, corner.Y - cell.Y), new(corner.X + cell.X, corner.Y)), Alignment);
            corner += IsVertical ? new Vector2(0, -cell.Y - Spacing) : new Vector2(cell.X + Spacing, 0);
        }
    }
}
