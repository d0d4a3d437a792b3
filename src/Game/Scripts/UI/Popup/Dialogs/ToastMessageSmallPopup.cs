namespace HardTimber;

/// <summary>A few words that rise from something on the floor and fade.</summary>
public sealed class ToastMessageSmallPopup : Component
{
    private const float HoldHeight = 50;
    private const float EndHeight = 80;

    /// <summary>The tallest the pill stands; a room keeps its toasts this far inside its walls.</summary>
    public const float PillHeight = 44;

    /// <summary>How far a toast stands above one that it would otherwise cover.</summary>
    public const float LineHeight = PillHeight + 6;

    // Below this a pill is too faint to be read, so another may pass over it.
    private const float ReadableAlpha = 0.25f;

    // Wider than this it would reach past a room's walls.
    private const float MaxWidth = 500;

    private readonly Label Context = Kit.Text(null, 27).Outlined().Within(MaxWidth - 32);
    private Node pill = null!;
    private Action<Node>? finishAction;
    private float shownFor;
    private float waitFor;

    public float showDuration { get; init; } = 1;

    [Template("UI/Popup/SmallToast")]
    public static Node Create()
    {
        // Over the room's balloon, which a toast stacked above another reaches.
        var toast = new Node("SmallToast").Sorted(SortLayer.Page, RoomMultiple.BuffOrder + 1).Faded(0).Add(new ToastMessageSmallPopup());
        // On a dark pill, so that it reads on a cream wall as well as on a dark one.
        toast.pill = Kit.Row(0, toast.Context).Padded(16, 4).Tall(PillHeight).Backed(Palette.Night, PillHeight / 2).Node;
        return toast.With(toast.pill.Named("Pill"));
    }

    /// <summary>How far the pill stands above the toast's own place, so as not to cover another.</summary>
    public float Lift
    {
        get => pill.LocalPosition.Y;
        set => pill.LocalPosition = new(0, value);
    }

    /// <param name="sequence">Wait for the toasts before this one, by <paramref name="index"/>.</param>
    public void Show(string context, int index, bool sequence, Action<Node>? endCb)
    {
        Context.Text = context;
        finishAction = endCb;
        Node.Alpha = 0;
        Lift = 0;
        // A toast whose target was hidden is lent out again before it has ended.
        Tweens.Kill(Node);
        float third = showDuration / 3;
        (shownFor, waitFor) = (0, sequence ? 2 * third * index : 0);
        Tweens.Sequence()
            .AppendInterval(waitFor)
            .Append(Node.FadeTo(1, third)).Join(Node.MoveLocalTo(new(0, HoldHeight), third))
            .AppendInterval(third)
            .Append(Node.FadeTo(0, third)).Join(Node.MoveLocalTo(new(0, EndHeight), third))
            .OnComplete(() => finishAction?.Invoke(Node));
    }

    /// <summary>
    /// Where the pill's middle will stand so many seconds from now, above the toast's place, or null while it is too
    /// faint to read then.
    /// </summary>
    public float? ReadableAt(float fromNow)
    {
        float third = showDuration / 3;
        float t = (shownFor + fromNow - waitFor) / third;
        float alpha = t < 1 ? t : t < 2 ? 1 : 3 - t;
        if (alpha < ReadableAlpha)
            return null;
        return Lift + (t < 1 ? HoldHeight * t : t < 2 ? HoldHeight : float.Lerp(HoldHeight, EndHeight, t - 2));
    }

    protected override void OnUpdate() => shownFor += Time.Delta;
}
