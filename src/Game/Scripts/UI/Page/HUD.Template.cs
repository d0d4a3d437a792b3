/*
 * Builds the node tree of the top currency bar and assigns the fields that the rest of the class
 * works with. Counter makes each currency plate and hands back its icon and label; Pop makes the
 * tween that Draw restarts when an amount changes. The counters have to exist before the tweens,
 * which animate their labels.
 */
namespace HardTimber;

public sealed partial class HUD
{
    public const float Height = 76;

    protected override void Build()
    {
        uiType = UIBaseType.Page;
        var money = Counter("Money", Icons.Money, 196, OnClickMoney, out MoneyIcon, out MoneyText);
        var hotdogs = Counter("Hotdogs", Icons.Hotdog, 170, OnClickUIHide, out HotdogIcon, out HotdogText);
        var gems = Counter("Gems", Icons.Gem, 170, OnClickCash, out _, out CashText);
        bgImgs = [money, hotdogs, gems];
        // The order follows HotdogPop, MoneyPop and CashPop (0, 1, 2), not the order on the bar;
        // Draw picks a tween by these indexes.
        tweenAniList = [Pop(HotdogText), Pop(MoneyText), Pop(CashText)];

        Node.Pinned(Anchor.Top).Sized(Screen.Width, Height).With(
            Kit.Fill(Palette.Ink).Blocking(),
            Kit.Fill(Palette.Navy).Stretched(0, 0, 0, Kit.Outline),
            Kit.Row(12, money, hotdogs, gems).At(0, 1),
            seasonMark = Kit.Icon("Icon_Flag", 52).Pinned(Anchor.Left, 13, 1),
            PrisonerCntText = Kit.Text().Outlined().Hidden(),
            WorldBtn = Kit.IconButton(Tone.Second, "Icon_Map", 60).Named("Worldmap").Pinned(Anchor.Left, 9, 1),
            OptionBtn = Kit.IconButton(Tone.Second, "Icon_Gear", 60).Named("Options").Pinned(Anchor.Right, -9, 1)
                .TutorialTarget(TutorialIdent.HUDOptionBtn));
    }

    private static Image Counter(string name, string sprite, float width, Action tapped, out Image icon, out Label amount)
    {
        const float iconRoom = 58;
        const float endRoom = 16;
        icon = Kit.Icon(sprite, 46).Pinned(Anchor.Left, 9);
        // The label fills what the icon and the end margin leave: at width 196 it is 196 - 58 - 16
        // = 122 wide, and its centre moves right by (58 - 16) / 2 = 21.
        amount = Kit.Text(null, 28).Outlined().Boxed(width - iconRoom - endRoom, 40).Aligned(Anchor.Right)
            .At((iconRoom - endRoom) / 2, 0);
        amount.Wraps = false;
        var counter = Kit.Picture("Hud_Counter").Named(name).Sized(width, 56).With(icon, amount);
        counter.Tappable().Clicked += tapped;
        return counter;
    }

    private static Tween Pop(Label counter) => counter.Node.ScaleTo(1.15f, 0.09f).SetLoops(2, backAndForth: true).Keep().Pause();
}
