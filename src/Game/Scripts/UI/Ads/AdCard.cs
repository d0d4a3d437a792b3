namespace HardTimber;

/// <summary>An ad that covers the game and its screen lock. With a countdown, it is a rewarded one.</summary>
public sealed partial class AdCard : Component
{
    private static int cardsShowing;

    private readonly int countdownSeconds;
    private Action<bool>? onClosed;
    private float watched;
    private int secondsShown = -1;

    static AdCard() => Statics.ClearOnStop(() => cardsShowing = 0);

    private AdCard(int countdownSeconds, Action<bool> onClosed) =>
        (this.countdownSeconds, this.onClosed) = (countdownSeconds, onClosed);

    /// <summary>While this holds the back key is the card's, and must not close the popup that waits under it.</summary>
    public static bool IsShowing => cardsShowing > 0;

    private int SecondsLeft => (int)MathF.Ceiling(countdownSeconds - watched);

    protected override void OnEnable()
    {
        cardsShowing++;
        ShowCountdown();
    }

    protected override void OnDisable() => cardsShowing--;

    protected override void OnUpdate()
    {
        // Unscaled, because the tutorial speeds the game up.
        watched = MathF.Min(watched + Time.UnscaledDelta, countdownSeconds);
        ShowCountdown();
        if (Input.BackPressed)
            Close();
    }

    private void ShowCountdown()
    {
        if (countdownSeconds > 0)
            progress.Value = watched / countdownSeconds;
        if (secondsShown == SecondsLeft)
            return;

        secondsShown = SecondsLeft;
        bool isOver = secondsShown == 0;
        leaveButton.Interactable = isOver;
        leaveButton.Caption.Text = !isOver ? Tables.Text("str_ad_countdown", secondsShown)
            : countdownSeconds > 0 ? Tables.Text("str_ad_claim")
            : Tables.Text("str_ad_continue");
        warning.Alpha = isOver ? 0 : 1;
    }

    private void Close()
    {
        onClosed?.Invoke(SecondsLeft == 0);
        onClosed = null;
        Node.Destroy();
    }
}
