namespace HardTimber;

/// <summary>A few words that rise from something on the floor and fade.</summary>
public sealed class ToastMessageSmallPopup : Component
{
    // Low enough that a room's balloon above stays clear of the pill. A toast in a sequence fades out as the next one
    // rises: both climb as far, so a line's height stays between them.
    private const float HoldHeight = 22;

    public const float EndHeight = 2 * HoldHeight;

    /// <summary>The tallest the pill stands; a room keeps its toasts this far inside its walls.</summary>
    public const float PillHeight = 44;

    // Wider than this it would reach past a room's walls.
    private const float MaxWidth = 500;

    private readonly Label Context = Kit.Text(null, 27).Outlined().Within(MaxWidth - 32);
    private Action<Node>? finishAction;

    public float showDuration { get; init; } = 1;

    [Template("UI/Popup/SmallToast")]
    public static Node Create()
    {
        var toast = new Node("SmallToast").Sorted(Config.UI_START_DEPTH).Faded(0).Add(new ToastMessageSmallPopup());
        // On a dark pill, so that it reads on a cream wall as well as on a dark one.
        var pill = Kit.Row(0, toast.Context).Padded(16, 4).Tall(PillHeight).Backed(Palette.Night.WithAlpha(0.85f), PillHeight / 2);
        return toast.With(pill.Named("Pill"));
    }

    /// <param name="sequence">Wait for the toasts before this one, by <paramref name="index"/>.</param>
    public void Show(string context, int index, bool sequence, Action<Node>? endCb)
    {
        Context.Text = context;
        finishAction = endCb;
        Node.Alpha = 0;
        // A toast whose target was hidden is lent out again before it has ended.
        Tweens.Kill(Node);
        float third = showDuration / 3;
        Tweens.Sequence()
            .AppendInterval(sequence ? 2 * third * index : 0)
            .Append(Node.FadeTo(1, third)).Join(Node.MoveLocalTo(new(0, HoldHeight), third))
            .AppendInterval(third)
            .Append(Node.FadeTo(0, third)).Join(Node.MoveLocalTo(new(0, EndHeight), third))
            .OnComplete(End);
    }

    /// <summary>Ends the toast now, as if it had faded.</summary>
    public void End()
    {
        Tweens.Kill(Node);
        finishAction?.Invoke(Node);
    }
}
