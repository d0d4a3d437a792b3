/*
 * Shifts its node against the scroll position by a small share of the content's height. OnStart
 * finds the surrounding view, stores the starting place and subscribes; without a view the node
 * stays where it is.
 */
namespace HardTimber;

/// <summary>Lets its node trail behind the scroll view around it, so that it seems further away.</summary>
public sealed class ScrollDepthComponent : Component
{
    private Node content = null!;
    private Node myRect = null!;
    private Vector2 startPosition;

    public float parallaxAmount { get; init; } = 0.05f;

    /// <summary>
    /// At the scroll value 1 the node is at its start. With content 2000 high and an amount of
    /// 0.05, the value 0 lowers Y by 100.
    /// </summary>
    public void OnScrollbarMoved(Vector2 f) =>
        myRect.Position = startPosition with { Y = startPosition.Y - (1 - f.Y) * parallaxAmount * content.Size.Y };

    protected override void OnStart()
    {
        if (Node.GetInParents<ScrollView>() is not { } view)
            return;

        (myRect, startPosition, content) = (Node, Node.Position, view.Content);
        view.Scrolled += Follow;
        Own(Disposable.Create(() => view.Scrolled -= Follow));
        Follow(view.NormalizedPosition);
    }

    private void Follow(float position) => OnScrollbarMoved(new(0, position));
}
