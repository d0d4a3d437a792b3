namespace HardTimber;

/// <summary>
/// Keeps the pointer from the game while a scenario runs. When its passage is shown, it leaves the spotlight open, so
/// that the player's own tap reaches what lies under it.
/// </summary>
public sealed class TutorialTouchLock(Node hole) : Component
{
    private readonly Node[] walls = [.. Enumerable.Range(0, 4).Select(side => new Node($"Wall{side}").Blocking())];

    public Node Passage { get; } = new Node("Passage").Hidden();

    protected override void OnAttach() => Node.With(walls).With(Passage);

    protected override void OnLateUpdate()
    {
        var screen = Screen.Bounds;
        if (!Passage.ActiveSelf || !hole.IsActive)
        {
            Wall(0, screen);
            for (int side = 1; side < walls.Length; side++)
                Wall(side, default);
            return;
        }

        var open = hole.WorldRect;
        Wall(0, new Rect(screen.Min, new(screen.Max.X, open.Min.Y)));
        Wall(1, new Rect(new(screen.Min.X, open.Max.Y), screen.Max));
        Wall(2, new Rect(new(screen.Min.X, open.Min.Y), new(open.Min.X, open.Max.Y)));
        Wall(3, new Rect(new(open.Max.X, open.Min.Y), new(screen.Max.X, open.Max.Y)));
    }

    private void Wall(int side, Rect world)
    {
        var wall = walls[side];
        wall.Position = world.Center - Node.WorldRect.Center;
        wall.Size = Vector2.Max(world.Size, Vector2.Zero);
    }
}
