namespace HardTimber;

/// <summary>A few words that rise from something on the floor and fade.</summary>
public sealed class ToastMessageSmallPopup : Component
{
    private const float HoldHeight = 50;

    // A toast in a sequence fades out as the next one rises: both climb as far, so a line's height stays between them.
    private const float EndHeight = 2 * HoldHeight;

    private readonly Label Context = Kit.Text(null, 27).Outlined();
    private Action<Node>? finishAction;

    public float showDuration { get; init; } = 1;

    [Template("UI/Popup/SmallToast")]
    public static Node Create()
    {
        var toast = new Node("SmallToast").Sorted(Config.UI_START_DEPTH).Faded(0).Add(new ToastMessageSmallPopup());
        return toast.With(toast.Context);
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
            .OnComplete(() => finishAction?.Invoke(Node));
    }
}
