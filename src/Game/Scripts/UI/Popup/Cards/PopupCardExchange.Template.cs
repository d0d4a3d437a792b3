/*
 * Builds the widgets of the exchange dialog and switches them between the states Choosing, Waiting
 * and Done. Field initialisers create most parts, and Build nests them into the stall, the gauge,
 * the card list and the button row. Build has to run before ShowState, because tapToggles,
 * remainTimeObj and prizeLight are null until then. ShowState creates nothing: it turns nodes on
 * and off for the tab in curTap. A Page holds one tab's pager of offers, filled by ShowOffers, and
 * its picture of an exchange under way.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

public sealed partial class PopupCardExchange
{
    private const float CounterHeight = 262;
    private const float OfferX = 96;

    /// <summary>
    /// The order matters: the entries are read by HotdogTab (0) and CardTab (1), the same indexes
    /// that pick the toggles made in Build.
    /// </summary>
    private readonly Page[] TapPage = [new("Exchange_Grill"), new("Exchange_Papers")];
    /// <summary>
    /// As wide as the ExchangeTarget whose place it takes on the card tab once the exchange is
    /// done.
    /// </summary>
    private readonly ItemCard rewardCardItem = ItemCard.Create(ExchangeTarget.Width);
    private readonly Label descText = Kit.Text(null, 23);
    private readonly Label CompleteText = Kit.Text("str_exchange_done", 30).Tinted(Palette.DarkGreen).Pulsing();
    private readonly Label pointText = Kit.BarText(22);
    private readonly Slider fillSlider = Kit.Bar(500, 38, Palette.Gold).Named("Gauge");
    private readonly Label remainTimeText = Kit.Text(null, 30);
    private readonly ScrollView listScroll = Kit.Scroll(Kit.ContentWidth, 400, Kit.Grid(4, 15).Padded(0, 18));
    private readonly Node LockObj = Kit.Column(14, Kit.Icon("Icon_Cards", 120),
        Kit.Body("str_exchange_no_spare", 480, 23).Tinted(Palette.Muted));
    // An exchange under way holds its cards: the list is veiled rather than faded, so no portrait lets the panel through.
    private readonly Image listVeil = Kit.Box(Palette.Sand.WithAlpha(0.6f)).Stretched().Named("Veil");
    private readonly KitButton autoSelectBtn = Kit.Button(Tone.Second, "str_exchange_auto", 288, 96).Named("AutoSelect");
    private readonly KitButton exchangeBtn = Kit.Button(Tone.Confirm, "str_exchange_start", 288, 96).Named("Start");
    private readonly KitButton ClaimBtn = Kit.Button(Tone.Confirm, "str_exchange_claim", 380, 96).Named("Claim");
    /// <summary>
    /// The out results are dropped, because OnCreate reaches both buttons through the Vip and Ad
    /// members.
    /// </summary>
    private readonly AdOrVipButton shortenBtns = AdOrVipButton.Create(out _, out _, null, 380, 96);
    private Toggle[] tapToggles = null!;
    private Node remainTimeObj = null!;
    private Node prizeLight = null!;

    protected override void Build()
    {
        // The captions follow the tab numbers, so the first toggle is HotdogTab and the second is
        // CardTab.
        var tabs = Kit.Tabs(out tapToggles, Kit.ContentWidth, "str_exchange_tab_hotdog", "str_exchange_tab_card");
        tapToggles[HotdogTab].With(Kit.Badge(NotificationCategory.CardExchangeHotdog));
        tapToggles[CardTab].With(Kit.Badge(NotificationCategory.CardExchangeComplete))
            .TutorialTarget(TutorialIdent.CardExchangeCardTabBtn);

        // Centred on OfferX, where the finished prize stands, and added to the stall ahead of the
        // pages so that it lies behind them. The clipped group around it keeps the rays inside the
        // picture.
        prizeLight = Kit.Group().At(OfferX, 0).With(Kit.Rays(330), Kit.Sparkles(260, 200));
        var counter = Kit.Picture("Exchange_Stall").With(
            Kit.Group().Stretched(4).Clipped().With(prizeLight),
            Kit.Rig("Card_Exchange", "Idle").Scaled(1.6f).At(-194, -26), TapPage[HotdogTab], TapPage[CardTab]);
        // Only the card tab's page gets this tile, which is why ShowState also tests curTap before
        // showing it.
        TapPage[CardTab].CompleteObj.With(rewardCardItem.At(OfferX, 0));

        fillSlider.At(20, 0).With(pointText, Kit.Icon("Icon_Star", 54).Anchored(Anchor.Left, -12, 2))
            .TutorialTarget(TutorialIdent.CardExchangeGaugeArea);
        remainTimeObj = Kit.Row(8, Kit.Icon(Icons.Clock, 38), remainTimeText);
        var status = Kit.Group(Kit.ContentWidth, 80).With(Kit.Column(10, descText, fillSlider, remainTimeObj, CompleteText));
        // Children are stacked in this order: the veil covers the tiles, and the lock message lies
        // over both.
        var list = Kit.Box(Palette.Sand).Sized(Kit.ContentWidth, listScroll.Node.Size.Y).With(listScroll, listVeil, LockObj)
            .TutorialTarget(TutorialIdent.CardExchangeCardArea);

        string saved = Utility.GetTimeStringFormattingTooShort(Tables.Setting("card_exchange_save_time"));
        shortenBtns.SetCaption(Tables.Text("str_exchange_shorten", saved));
        var buttons = Kit.Row(20, autoSelectBtn, exchangeBtn, shortenBtns, ClaimBtn);
        this.AsDialog("str_exchange_title", tabs, counter, status, list, buttons).Themed()
            .Close.TutorialTarget(TutorialIdent.CardExchangeCloseBtn);
    }

    /// <summary>
    /// The points are written once, when the tile is made, so a later redraw through SetInfo on the
    /// tile does not pass them again.
    /// </summary>
    private static ItemCard CreateTile(int points)
    {
        // What a copy is worth matters here, and its type does not.
        var worth = Kit.Row(1, Kit.Icon("Icon_Star", 24), Kit.Text(null, 19).Tinted(Color.White).Saying($"{points}"))
            .Padded(6, 2).Backed(Palette.Ink, 12).Pinned(Anchor.BottomLeft);
        var tile = ItemCard.Create(130).Selectable();
        tile.Face.TypeImg.SetActive(false);
        tile.Face.CardCharBG.With(worth);
        return tile;
    }

    /// <summary>
    /// Works on CurPage alone, so curTap must be set first. The other tab's page keeps its old look
    /// until SetTap makes it current and SetInfo brings it here.
    /// </summary>
    private void ShowState(State shown)
    {
        state = shown;
        Show(shown == State.Choosing, CurPage.SelectObj, fillSlider, autoSelectBtn, exchangeBtn);
        Show(shown != State.Choosing, CurPage.CompleteObj);
        Show(shown == State.Waiting, remainTimeObj, shortenBtns, CurPage.AtWork);
        Show(shown != State.Done, descText);
        Show(shown == State.Done, CompleteText, ClaimBtn, prizeLight);
        Show(shown == State.Done && curTap == CardTab, rewardCardItem);
        // Once done, the hotdog tab keeps showing its target, while the card tab hides it in
        // favour of rewardCardItem. In Choosing the flag has no visible effect, since CompleteObj
        // is off.
        Show(shown == State.Waiting || curTap == HotdogTab, CurPage.taregetItem);
        // While waiting, the target moves from 96 to 186 to make room for the AtWork picture,
        // which stands at 96 - 96 = 0.
        CurPage.taregetItem.At(shown == State.Waiting ? OfferX + 90 : OfferX, -8);
        listVeil.SetActive(shown != State.Choosing);
        shortenBtns.Refresh();

        static void Show(bool isShown, params ReadOnlySpan<Node> nodes)
        {
            foreach (var node in nodes)
                node.SetActive(isShown);
        }
    }

    /// <summary>One tab's side of the stall: the offers to leaf through, or the exchange under way.</summary>
    private sealed class Page : IHasNode
    {
        /// <summary>
        /// Stays 0 until offers are loaded. It both marks the pager as filled and sets the limit
        /// for the Next arrow.
        /// </summary>
        private int offerCount;

        public Page(string workPicture)
        {
            var previous = Arrow("Previous", -1);
            var next = Arrow("Next", 1);
            // The arrows are refreshed from the pager's own position, so they stay right however
            // the page was changed. With 3 offers Next works on pages 0 and 1 and is off on page
            // 2; with none the limit is -1 and both arrows are off.
            SelectObj = Kit.Group().At(OfferX, -14).With(snapScroll, previous, next).Looping(1, _ =>
            {
                previous.Interactable = snapScroll.Selected > 0;
                next.Interactable = snapScroll.Selected < offerCount - 1;
            });
            AtWork = Kit.Picture(workPicture).At(OfferX - 96, -32).Pulsing(0.03f, 0.7f);
            CompleteObj = Kit.Group().With(AtWork, taregetItem);
            Node = Kit.Group().With(SelectObj, CompleteObj);
        }

        public Node Node { get; }
        public Node SelectObj { get; }
        public Node CompleteObj { get; }
        public Node AtWork { get; }
        /// <summary>
        /// Property initialisers run before the constructor body, which relies on the pager and the
        /// target being there to nest.
        /// </summary>
        public Pager snapScroll { get; } = Kit.Pager(260, CounterHeight - 30, 220);
        public ExchangeTarget taregetItem { get; } = ExchangeTarget.Create();

        /// <summary>
        /// An empty list leaves offerCount at 0, so the next call tries again.
        /// </summary>
        public void ShowOffers(List<CardExchangeData> offers)
        {
            // The offers change only with the stage, and no popup outlives that.
            if (offerCount > 0)
                return;
            offerCount = offers.Count;
            // Pages are added in list order, because ChangeTarget uses the page position as an
            // index into the same ExchangeOffers.OfType list.
            foreach (var offer in offers)
            {
                var target = ExchangeTarget.Create();
                var wait = Kit.PriceTag(Icons.Clock, 20);
                wait.Amount.Text = Utility.GetTimeStringFormattingTooShort(offer.time);
                Kit.Column(3, target, wait).Under(snapScroll.Content);
                target.Draw(offer, offer.reward_value);
            }
        }

        private KitButton Arrow(string name, int step)
        {
            // The step of -1 or 1 also sets side and direction: -1 puts the button at x -162 and
            // mirrors the Next icon so that it points left.
            var arrow = Kit.BlankButton(Tone.Menu, 56, 72).Named(name).At(step * 162, 14)
                .With(Kit.Icon(Icons.Next, 30).Scaled(step, 1).At(0, 3));
            // The target page is not clamped here. The Interactable flags set in the constructor's
            // loop keep it between 0 and offerCount - 1.
            arrow.Clicked += () => snapScroll.GoTo(snapScroll.Selected + step);
            return arrow;
        }
    }
}
