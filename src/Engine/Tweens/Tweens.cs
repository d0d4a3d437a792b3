namespace HardTimber.Engine;

/// <summary>Starts, finds and steps tweens.</summary>
public static class Tweens
{
    private static readonly List<Tween> Active = [];

    static Tweens() => Statics.ClearOnStop(Active.Clear);

    public static Sequence Sequence() => new();

    public static Tween After(float seconds, Action action) => Value(0, 1, seconds, _ => { }).OnComplete(action);

    public static Tween Value(float from, float to, float seconds, Action<float> write) => Value(() => from, to, seconds, write);

    public static Tween Value(Func<float> read, float to, float seconds, Action<float> write) =>
        new ValueTween<float>(seconds, read, (from, t) => write(t == 1 ? to : from + (to - from) * t));

    public static Tween Value(Func<Vector2> read, Vector2 to, float seconds, Action<Vector2> write) =>
        new ValueTween<Vector2>(seconds, read, (from, t) => write(t == 1 ? to : from + (to - from) * t));

    /// <summary>Kills the tweens with that id, or with that node as their target.</summary>
    public static void Kill(object idOrTarget, bool complete = false) => Find(idOrTarget).ForEach(tween => tween.Kill(complete));

    public static void Complete(object idOrTarget) => Find(idOrTarget).ForEach(tween => tween.Complete());

    public static bool IsPlaying(object idOrTarget) => Find(idOrTarget).Exists(tween => tween.IsPlaying);

    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        Value(() => node.Position, to, seconds, value => node.Position = value).SetTarget(node);

    public static Tween MoveLocalTo(this Node node, Vector2 to, float seconds) =>
        Value(() => node.LocalPosition, to, seconds, value => node.LocalPosition = value).SetTarget(node);

    public static Tween MoveWorldTo(this Node node, Vector2 to, float seconds) =>
        Value(() => node.WorldPosition, to, seconds, value => node.WorldPosition = value).SetTarget(node);

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        Value(() => node.Scale, to, seconds, value => node.Scale = value).SetTarget(node);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    /// <summary>Turns the whole way to that angle, however many rounds it is.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Value(() => node.Rotation, degrees, seconds, value => node.Rotation = value).SetTarget(node);

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Value(() => node.Alpha, alpha, seconds, value => node.Alpha = value).SetTarget(node);

    /// <summary>Leaps to a local position in one arc of the given height.</summary>
    public static Tween JumpLocalTo(this Node node, Vector2 to, float height, float seconds) =>
        new ValueTween<Vector2>(seconds, () => node.LocalPosition,
                (from, t) => node.LocalPosition = t == 1 ? to : Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * t * (1 - t)))
            .SetEase(Ease.Linear).SetTarget(node);

    /// <summary>Trembles by up to <paramref name="strength"/> units, so many times a second, and ends where it began.</summary>
    public static Tween Shake(this Node node, float seconds, float strength, int perSecond = 10, bool fadeOut = true) =>
        new ValueTween<Vector2>(seconds, () => node.Position, (rest, t) =>
        {
            float phase = t * MathF.Ceiling(seconds * perSecond);
            var swing = new Vector2(float.SinPi(phase), float.SinPi(phase * 2) / 2);
            node.Position = rest + swing * strength * (fadeOut ? 1 - t : 1);
        }).SetEase(Ease.Linear).SetTarget(node);

    /// <summary>Types a text into a label. The whole text is laid out first, so tags stay whole and lines do not jump.</summary>
    public static Tween TypeText(this Label label, string text, float seconds)
    {
        label.Text = text;
        label.Revealed = 0;
        return Value(0, 1, seconds, share => label.Revealed = share).SetEase(Ease.Linear).SetTarget(label.Node);
    }

    internal static void Add(Tween tween) => Active.Add(tween);

    internal static void Step()
    {
        // A tween started by another's callback waits for the next frame.
        for (int i = 0, count = Active.Count; i < count; i++)
        {
            try
            {
                Active[i].Step();
            }
            catch (Exception exception)
            {
                Active[i].Kill();
                Log.Exception(exception);
            }
        }
        Active.RemoveAll(static tween => tween.IsKilled || tween.IsNested);
    }

    private static List<Tween> Find(object key) =>
        Active.FindAll(tween => !tween.IsNested && (key.Equals(tween.Id) || key == tween.Target));
}
