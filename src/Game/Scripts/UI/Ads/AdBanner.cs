/*
 * Builds a screen-wide strip and types one tip after another into it. Create lays out the nodes
 * and adds the component, and being enabled starts the loop. The tips come from the function
 * passed in, so the place in the round is the caller's to keep.
 */
namespace HardTimber;

/// <summary>The banner ad: a strip of tips that change by themselves. It lets the pointer through.</summary>
public sealed class AdBanner : Component
{
    private const float Height = 76;
    private const float SecondsPerTip = 9;

    private readonly Func<AdTip> nextTip;
    private readonly Image icon = Kit.Icon(null, 42);
    private readonly Label text = Kit.Text(null, 21).Tinted(Palette.Cream).Boxed(0, 0).Aligned(Anchor.Left);

    private AdBanner(Func<AdTip> nextTip) => this.nextTip = nextTip;

    public static AdBanner Create(Func<AdTip> nextTip)
    {
        var banner = new AdBanner(nextTip);
        // Order -1 keeps the strip beneath the ad card, which takes int.MaxValue in the same
        // layer.
        return Kit.Group(Screen.Width, Height).Named(nameof(AdBanner)).Sorted(SortLayer.Top, -1)
            .With(
                Kit.Fill(Palette.Ink),
                Kit.Fill(Palette.Navy).Stretched(0, Kit.Outline, 0, Kit.Outline),
                Kit.OnDisc(banner.icon, 58).Pinned(Anchor.Left, 14),
                banner.text.Stretched(86, 6, 14, 6))
            .Add(banner);
    }

    protected override void OnEnable() => StartRoutine(ShowTips());

    private IEnumerator ShowTips()
    {
        while (true)
        {
            var tip = nextTip();
            icon.Sprite = Art.Sprite(tip.Icon);
            text.TypeText(Tables.Text(tip.TextKey), seconds: 0.4f);
            // The wait starts together with the typing, so the 0.4 seconds of it fall within the
            // nine.
            yield return Wait.RealSeconds(SecondsPerTip);
        }
    }
}
