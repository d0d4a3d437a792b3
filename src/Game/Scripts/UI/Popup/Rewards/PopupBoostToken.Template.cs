/*
 * Builds the booster token dialog: a meter for the boost, a slot for each row of the BoosterToken
 * table, the buttons for the ad, VIP, gem and token ways to boost, and the VIP banner. Slot does
 * more than draw, as it also adds a TokenObject to tokenBtns with the nodes of that slot that
 * change later. The table's first row is treated as the free token, which gets a green plate and
 * no plus button.
 */
namespace HardTimber;

public sealed partial class PopupBoostToken
{
    private const float SlotWidth = 180;
    private const float SlotHeight = 200;

    /// <summary>
    /// Filled by Slot in table order, so index 0 is the free token. Build does not clear it, and a
    /// second run would add the tokens again.
    /// </summary>
    private readonly List<TokenObject> tokenBtns = [];
    private Label textTime = null!;
    private Slider sliderTime = null!;
    private Label textMaxTime = null!;
    private Label textAdTime = null!;
    private Image selectTokenImg = null!;
    private KitButton adsBtn = null!;
    private KitButton gemBtn = null!;
    private KitButton vipBtn = null!;
    private Label textAdBtnTex = null!;
    private Label gemBtnText = null!;
    private KitButton useTokenBtn = null!;
    private Node vipBannerRoot = null!;
    private Button vipBannerBtn = null!;
    private AdOrVipButton freeBoost = null!;

    protected override void Build()
    {
        var tokens = Tables.GetTable<BoosterToken>().DataList;
        // Select is lazy, so Slot runs, and fills tokenBtns, only while the row goes through the
        // sequence. The free token is known by its place in the table, not by its idx, so moving
        // rows changes which one is free.
        var slots = Kit.Row(14, tokens.Select((token, i) => Slot(token, isFree: i == 0)));

        // Created without a caption key; the caption label is kept below so that its text can be
        // set later.
        var free = freeBoost = AdOrVipButton.Create(out adsBtn, out vipBtn, null);
        textAdBtnTex = adsBtn.Caption;
        gemBtn = Kit.PriceButton(Tone.Second, "str_boost_by_gem", Icons.Gem).Named("Gem");
        gemBtnText = gemBtn.Price.Amount;
        useTokenBtn = Kit.Button(Tone.Confirm, "str_boost_use", 380, 104).Named("Use");
        vipBannerRoot = free.CreateBanner(out vipBannerBtn);

        this.AsDialog("str_icon_title_2xboost", Meter(), slots, Kit.Row(20, free, gemBtn, useTokenBtn), vipBannerRoot);
    }

    private Node Meter()
    {
        selectTokenImg = Kit.Icon(null, 104);
        sliderTime = Kit.Bar(400, 44, Palette.Gold).Named("TimeBar");
        textTime = Kit.BarText(22);
        textMaxTime = Kit.Text(null, 22).Named("Limit");
        textAdTime = Kit.Text(null, 22).Named("Step");
        var token = Kit.Group(130, 130).With(
            Kit.Picture("Glow").Sized(150).Spinning(12), Kit.OnDisc(selectTokenImg, 124).Bobbing(5));
        // Fact also draws the limit in PopupAdsTime, so a change to its look shows in both
        // dialogs.
        var facts = Kit.Row(28, Fact("Dynamic_Icon_Ability_BoostTime", "str_boost_step", textAdTime),
            Fact("Dynamic_Icon_Ability_BoostMax", "str_boost_limit", textMaxTime));
        var clock = Kit.Column(10,
            Kit.Text("str_boost_remain", 24).Within(400),
            sliderTime.With(textTime, Kit.Icon(Icons.Clock, 52).Anchored(Anchor.Left, -10, 2)),
            facts);
        return Kit.Well(Kit.Row(18, token, clock));
    }

    /// <summary>A figure of the boost after its icon and name.</summary>
    internal static Node Fact(string icon, string nameKey, Label value) =>
        Kit.Row(6, Kit.Icon(icon, 34), Kit.Text(nameKey, 21).Tinted(Palette.Muted), value);

    private Node Slot(BoosterTokenData token, bool isFree)
    {
        // The mark is a gold rim, drawn behind the tile.
        var check = Kit.Box(Palette.Gold, 28, Kit.Outline).Named("Check").Stretched(-9).Hidden();
        // Limited to 180 - 40 = 140, which fits inside the plate of 180 - 36 = 144 that holds it.
        var count = Kit.Text(null, 24).Outlined().Within(SlotWidth - 40);
        var lockCover = Kit.Box(Palette.Ink.WithAlpha(0.62f), 20).Named("Locked").Stretched().Hidden()
            .With(Kit.Icon(Icons.Lock, 56));
        // Null for the free token. The same null goes into TokenObject.addBtn, so code that uses
        // that field has to allow for it.
        var add = isFree ? null : Kit.IconButton(Tone.Confirm, "Icon_Plus", 56).Named("Add").Pinned(Anchor.TopRight, 10, -10);
        // The lock cover is added last, so that it lies over the icon, the name and the count. The
        // plus button is not part of the tile and stays uncovered.
        var tile = Kit.Box(Palette.Cream, 20, Kit.Outline).Stretched().With(
            Kit.Picture("Glow").Sized(150).At(0, 30),
            Kit.Icon(token.icon, 110).At(0, 34),
            Kit.Text(token.name, 21).Within(SlotWidth - 16).At(0, -36),
            Kit.Group(SlotWidth - 36, 40).Pinned(Anchor.Bottom, 0, 12)
                .Backed(isFree ? Palette.Green : Palette.Navy, 20, Kit.Outline).With(count),
            lockCover);
        // The order matters: the mark comes first to stay behind the tile, and the plus last to
        // lie over its corner.
        var slot = Kit.Group(SlotWidth, SlotHeight).Named($"Token{token.idx}").With(check, tile, add);
        // Mark and cover both start hidden, so a slot looks unselected and unlocked until these
        // handles are used to change it.
        tokenBtns.Add(new TokenObject
        {
            btn = slot.Tappable(),
            textCnt = count,
            checkObj = check.Node,
            disableObj = lockCover.Node,
            addBtn = add,
        });
        return slot;
    }
}
