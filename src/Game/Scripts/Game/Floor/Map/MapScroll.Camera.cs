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
            var content = GetContent();
            var aim = CentredOn(followObject);
            aim.X += WholeWords(aim - content.WorldPosition, followObject);
            // Sideways the view eases, so that a word coming whole into view does not jerk it.
            float ease = MathF.Min(1, Time.UnscaledDelta * SideEase);
            content.WorldPosition = new(float.Lerp(content.WorldPosition.X, aim.X, ease), aim.Y);
        }
    }

    private const float SideEase = 8;
    private const float FollowInset = 120;
    // Words come in far enough not to touch the edge.
    private const float WordInset = 12;

    /// <summary>
    /// How far sideways the zoomed view must go for the words that its edges would cut to come wholly in, while the
    /// followed node stays well inside and the map's end does not come into view.
    /// </summary>
    private float WholeWords(Vector2 shift, Node child)
    {
        var (view, map) = (scroll.Node.WorldRect, GetContent().WorldRect);
        float left = 0, right = 0;
        foreach (var label in GetContent().AllInChildren<Label>())
        {
            if (!label.Node.IsActive || label.Text.Length == 0)
                continue;
            var word = label.Node.WorldRect;
            var (min, max) = (word.Min + shift, word.Max + shift);
            if (max.Y < view.Min.Y || min.Y > view.Max.Y || word.Width >= view.Width)
                continue;
            if (min.X < view.Min.X + WordInset && max.X > view.Min.X)
                left = MathF.Max(left, view.Min.X + WordInset - min.X);
            else if (max.X > view.Max.X - WordInset && min.X < view.Max.X)
                right = MathF.Min(right, view.Max.X - WordInset - max.X);
        }
        float push = left > 0
            ? MathF.Min(left, MathF.Max(0, view.Min.X - (map.Min.X + shift.X)))
            : MathF.Max(right, MathF.Min(0, view.Max.X - (map.Max.X + shift.X)));
        float x = child.WorldPosition.X + shift.X;
        return Math.Clamp(push, MathF.Min(0, view.Min.X + FollowInset - x), MathF.Max(0, view.Max.X - FollowInset - x));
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
