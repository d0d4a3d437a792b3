/*
 * Lays out the gauge as a row: a caption with the ads still to watch above the bars, and the bonus
 * beside them. The bars' row starts empty, because AdRewardBar.Set makes the bars.
 */
namespace HardTimber;

public sealed partial class AdRewardBar
{
    /// <summary>An empty gauge, as wide as a dialog's content.</summary>
    public static AdRewardBar Create()
    {
        // In BarInst the gold box must stay the track's first child: Set takes that child as the
        // part to light.
        var gauge = new AdRewardBar
        {
            BarInst = () => Kit.Box(Palette.Track, 12, Kit.Outline).Sized(74, 40)
                .With(Kit.Box(Palette.Gold, 12, Kit.Outline).Sized(74, 40).With(Kit.Icon(Icons.Ad, 30))),
            barRoot = Kit.Row(6),
            rewardIcon = Kit.Icon(null, 60).At(0, 8),
            rewardCnt = Kit.Text(null, 24).Outlined().Pinned(Anchor.Bottom, 0, 2),
            adCnt = Kit.Text(null, 24).Tinted(Palette.DarkBlue),
        };
        var progress = Kit.Column(8, Kit.Row(8, Kit.Text("str_hud_ads_to_bonus", 21).Within(360), gauge.adCnt), gauge.barRoot);
        var bonus = Kit.Box(Palette.Cream, 16, Kit.Outline).Sized(92).With(gauge.rewardIcon, gauge.rewardCnt);
        return Kit.Row(28, progress, bonus).Named(nameof(AdRewardBar)).Wide(Kit.ContentWidth).Padded(0, 14)
            .Backed(Palette.Sand, 20, Kit.Outline).Node.Add(gauge);
    }
}
