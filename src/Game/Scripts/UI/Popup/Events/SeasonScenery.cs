using System.Globalization;

namespace HardTimber;

/// <summary>The coins held, as the season's wheel scene shows them.</summary>
public sealed class RouletteGoods : Component
{
    public required Label Amount { get; init; }
    public required Image Coin { get; init; }
}

/// <summary>The places where a season's wheels stand: the lake's beach, and the forest's clearing at night.</summary>
public static class SeasonScenery
{
    private const int FirstEventBackground = 100;
    private const string Lake = "01";

    /// <summary>What the wheel stands in front of: the season's sky, skyline and ground.</summary>
    [Template("Event/Bg/Roulette_Back_*")]
    private static Node Back(string theme)
    {
        int background = FirstEventBackground + int.Parse(theme, CultureInfo.InvariantCulture);
        string sub = $"Background_{background}_Sub_0";
        var scene = Kit.Group(Screen.Width, Screen.Height).Named("Back").With(
            Scenery.Landscape(background, horizon: -250, skyHeight: 1000),
            Kit.Picture(sub + "0").At(-250, -470).Scaled(1.1f),
            Kit.Picture(sub + "1").At(262, -520));
        return theme == Lake
            ? scene.With(Scenery.Cloud(-220, 470), Scenery.Cloud(250, 380, 0.8f), Scenery.Cloud(40, 540, 0.6f))
            : scene.With(Fireflies(-190, 200), Fireflies(210, 120), Fireflies(0, -380));
    }

    /// <summary>What stands before the wheel: its stand and the season's props at the sides.</summary>
    [Template("Event/Bg/Roulette_Front_*")]
    private static Node Front(string theme) => Kit.Group(Screen.Width, Screen.Height).Named("Front").With(
        Scenery.Prop($"YardTree{theme}", -300, -300, 1.6f),
        Scenery.Prop($"YardLamp{theme}", 300, -300, 1.5f),
        Scenery.Prop($"YardProp{theme}", -280, -330, 1.2f),
        Scenery.Prop($"YardFlowers{theme}", 270, -345, 1.2f));

    [Template("Event/Bg/Roulette_Goods_*")]
    private static Node Goods(string theme)
    {
        var coin = Kit.Icon(string.Format(CultureInfo.InvariantCulture, Config.RouletteCoinIconName, int.Parse(theme, CultureInfo.InvariantCulture)), 58);
        var amount = Kit.Text(null, 34).Named("Coins").Outlined().Within(170);
        var frame = Config.Instance.GetColor($"Event_Header_{theme}");
        return Kit.Box(Palette.Night.WithAlpha(0.88f), 34, Kit.Outline).Named("Goods").Sized(270, 68)
            .With(Kit.Box(frame, 30, Kit.Outline).Sized(76).Pinned(Anchor.Left, -8), coin.Pinned(Anchor.Left, 1),
                amount.At(30, 0))
            .Having(new RouletteGoods { Amount = amount, Coin = coin });
    }

    private static Particles Fireflies(float x, float y) => Kit.Group(300, 260).Named("Fireflies").At(x, y).Floating().Add(new Particles
    {
        Sprite = Art.Sprite("Sparkle"), Colors = [Color.Hex("#fff6a0"), Color.Hex("#c8ff9a")], Rate = 3, Loops = true,
        Speed = (4, 18), Size = (10, 20), Life = (1.5f, 3),
    });
}
