/*
 * Builds the chest sheet: the box picture, the description, the keys held, the odds button and the
 * two draw buttons, with a tooltip laid over them. Nodes made with null have no text or sprite
 * until Set supplies them for a chest. Build stores the price icons and amounts of both buttons in
 * fields, since Set switches each between keys and gems. The tooltip from Odds starts at scale
 * zero, grows when the odds button plays its Show state, and is closed again once the popup has
 * hidden.
 */
namespace HardTimber;

public sealed partial class PopupChest
{
    private const float ButtonWidth = 278;
    private const float TooltipPopSeconds = 0.25f;

    private Node tooltip = null!;
    private Button tooltipBtn = null!;
    private Label NormalRateText = null!;
    private Label RareRateText = null!;
    private Label UniqueRateText = null!;
    private Label TitleText = null!;
    private Label DescText = null!;
    private Label TenGachaDescText = null!;
    private Label OneTryItemCnt = null!;
    private Label TenTryItemCnt = null!;
    private Label HaveItemCnt = null!;
    private Image OneTryItemIcon = null!;
    private Image TenTryItemIcon = null!;
    private Image HaveItemIcon = null!;
    private Image BoxIcon = null!;
    private KitButton OneTryBtn = null!;
    private KitButton TenTryBtn = null!;

    protected override void Build()
    {
        BoxIcon = Kit.Icon(null, 230).Bobbing(6, 2.4f);
        DescText = Kit.Body(null, Kit.ContentWidth - 40, 23).Tinted(Palette.Muted).Aligned(Anchor.Center);
        var stage = Kit.Group(Kit.ContentWidth, 260).With(Kit.Rays(380), Kit.Sparkles(360, 220), BoxIcon);

        HaveItemIcon = Kit.Icon(null, 44);
        HaveItemCnt = Kit.Text(null, 28).Outlined();
        var held = Kit.Row(8, Kit.Text("str_chest_held", 22).Outlined(), HaveItemIcon, HaveItemCnt)
            .Padded(18, 6).Backed(Palette.Night, 24);
        tooltipBtn = Kit.Row(6, Kit.Icon(Icons.Info, 36), Kit.Text("str_chest_odds", 22).Tinted(Palette.Navy))
            .Named("Odds").Padded(14, 6).Backed(Palette.Sand, 20, Kit.Outline).Tappable();
        var info = Kit.Row(20, held, tooltipBtn);

        // The price is null here because Set picks keys or gems; its icon and amount are reached
        // through Price below.
        OneTryBtn = Kit.PriceButton(Tone.Second, "str_chest_one", null, ButtonWidth, 110).Named("OpenOne")
            .TutorialTarget(TutorialIdent.ChestPopupReceive);
        TenTryBtn = Kit.PriceButton(Tone.Confirm, "str_chest_ten", null, ButtonWidth, 110).Named("OpenTen");
        (OneTryItemIcon, OneTryItemCnt) = (OneTryBtn.Price.Icon, OneTryBtn.Price.Amount);
        (TenTryItemIcon, TenTryItemCnt) = (TenTryBtn.Price.Icon, TenTryBtn.Price.Amount);
        TenGachaDescText = Kit.Text(null, 19).Outlined().Within(ButtonWidth - 10);
        var guarantee = Kit.Row(0, TenGachaDescText).Padded(12, 3).Backed(Palette.Red, 14, Kit.Outline)
            .Anchored(Anchor.Top, 0, 14).Floating();
        var buttons = Kit.Row(24, OneTryBtn, TenTryBtn.With(guarantee));

        var dialog = this.AsDialog(null, stage, DescText, info, Kit.Group(0, 6), buttons);
        // The dialog gets no title text, so its label is kept for Set to fill with the chest's
        // name.
        TitleText = dialog.Title;
        dialog.With(tooltip = Odds().Anchored(Anchor.Center, 150, 10).Floating());
    }

    private Node Odds()
    {
        // Grades 1 to 3 give the colours, in the same order as the rates that Set writes.
        NormalRateText = Kit.Text(null, 23).Tinted(CardLook.FrameColor(1));
        RareRateText = Kit.Text(null, 23).Tinted(CardLook.FrameColor(2));
        UniqueRateText = Kit.Text(null, 23).Tinted(CardLook.FrameColor(3));
        var bubble = Kit.Column(6, NormalRateText, RareRateText, UniqueRateText).Padded(26, 16)
            .Backed(Palette.Cream, 20, Kit.Outline).Named("Tooltip").Scaled(0);
        var animator = bubble.Node.Add(new Animator());
        animator.State("Closed", 0, _ => bubble.Node.Scale = Vector2.Zero);
        // Ease.OutBack runs past 1 before it settles, so the bubble briefly overshoots its full
        // size.
        animator.State("Show", TooltipPopSeconds, t => bubble.Node.Scale = new(Ease.OutBack.At(t)));
        return bubble;
    }
}
