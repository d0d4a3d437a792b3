/*
 * Builds the card's node tree, while the other half of the class redraws the three parts kept in
 * fields here. Create must fill them before the card is enabled, since OnEnable draws the
 * countdown into them. The dialog's cross and the leave button both end in the same Close.
 */
namespace HardTimber;

public sealed partial class AdCard
{
    private Slider progress = null!;
    private KitButton leaveButton = null!;
    private Node warning = null!;

    /// <summary>Put it last in the scene: it shares the lock's order, and the later of two equals is on top.</summary>
    public static AdCard Create(AdTip tip, int countdownSeconds, Action<bool> onClosed)
    {
        var card = new AdCard(countdownSeconds, onClosed);
        // Without a countdown the bar is left out, and as no seconds remain, the leave button
        // opens at once.
        bool isRewarded = countdownSeconds > 0;
        card.progress = Kit.Bar(420, 26, Palette.Gold);
        card.leaveButton = Kit.Button(Tone.Confirm, null, 420, 92).Named("Leave");
        card.warning = Kit.Text("str_ad_leave_early", 21).Tinted(Palette.Sand).Anchored(Anchor.Bottom, 0, -44).Floating();

        var dialog = Dialog.Create("str_ad_title",
            Kit.Picture("Ad_Scene").With(Kit.Icon(tip.Icon, 100).At(-19, 34).Pulsing(0.1f, 0.9f)),
            Kit.Text(tip.TextKey, 28).Boxed(528, 124),
            isRewarded ? card.progress : null,
            card.leaveButton);
        // The cross does not wait for the countdown: with 15 seconds asked and 4.2 watched, 11 are
        // left and onClosed gets false.
        dialog.Close.Clicked += card.Close;
        card.leaveButton.Clicked += card.Close;

        return new Node(nameof(AdCard)).Stretched().Blocking().Sorted(SortLayer.Top, int.MaxValue)
            .With(Kit.Fill(Palette.Navy), Kit.Rays(1500).Faded(0.22f), dialog.With(card.warning).PoppingIn(seconds: 0.22f))
            .Add(card);
    }
}
