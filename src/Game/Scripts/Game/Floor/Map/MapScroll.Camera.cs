namespace HardTimber;

// The camera that zooms in on something and follows it.
public sealed partial class MapScroll
{
    private const float ZoomSeconds = 1;
    private const float ZoomedScale = (float)Screen.Width / Screen.Height + 1.6f - 0.45f;

    private bool bFollowCamera;
    private bool bPausePosition;
    private Node? followObject;
    private float deltaTime;

    public void ZoomInFocus(Node target, bool Immediately)
    {
        followObject = target;
        StopMoves();
        if (!bFollowCamera)
        {
            (bFollowCamera, bPausePosition) = (true, false);
            ZoomTo(ZoomedScale);
        }
        else if (!Immediately)
        {
            (bPausePosition, deltaTime) = (true, 0);
            GetContent().MoveWorldTo(CentredOn(target), ZoomSeconds).SetId(scroll);
        }
    }

    public void ZoomOut()
    {
        (bFollowCamera, bPausePosition) = (false, false);
        var content = GetContent();
        StopMoves();
        ZoomTo(1);
        // The map scales about its top, so it has to slide for the same rooms to stay in view.
        content.MoveTo(new(0, content.Position.Y / content.Scale.Y), ZoomSeconds).SetId(scroll);
    }

    public void ChangeFocusObj(Node obj) => followObject = obj;

    protected override void OnLateUpdate()
    {
        if (!bFollowCamera)
            return;
        if (bPausePosition)
        {
            bPausePosition = deltaTime < ZoomSeconds;
            deltaTime += Time.Delta;
        }
        else if (followObject?.IsInside(GetContent()) == true)
        {
            GetContent().WorldPosition = CentredOn(followObject);
        }
    }

    private void ZoomTo(float scale)
    {
        Tweens.Kill(this);
        GetContent().ScaleTo(scale, ZoomSeconds).SetId(this);
    }

    /// <summary>Where the content must be for a node to be in the middle, without showing past the map's ends.</summary>
    private Vector2 CentredOn(Node child)
    {
        var (view, map) = (scroll.Node.WorldRect, GetContent().WorldRect);
        var shift = Node.WorldPosition - child.WorldPosition;
        if (map.Max.Y + shift.Y < view.Max.Y)
            shift.Y = view.Max.Y - map.Max.Y;
        else if (map.Min.Y + shift.Y > view.Min.Y)
            shift.Y = view.Min.Y - map.Min.Y;
        return GetContent().WorldPosition + shift;
    }
}
