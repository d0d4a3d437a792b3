/*
 * Offers a boost from a row of slots, where slot 0 is the free boost and the others are owned
 * tokens. OnShowBefore selects the slot in use and subscribes to the counts, the token in use, the
 * time left and the gems, so that the widgets follow the player's data until OnDisable drops the
 * subscriptions. Each button that grants a boost goes through ByTokenRule, which refuses, applies
 * or asks first, and then ends in AddBoostTime. selectedToken ties it together: it decides which
 * buttons show and which token id the rule tests.
 */
namespace HardTimber;

/// <summary>
/// The boost and its tokens: the free boost for an ad, gems or VIP, or an owned token. A token never replaces a
/// stronger one that is running, and a stronger one asks before it converts the time that is left.
/// </summary>
[UIPath("UI/Popup/PopupBoostToken")]
public sealed partial class PopupBoostToken : UIBase
{
    /// <summary>
    /// Passed both with the ad and with the VIP offer, so the two name the same place.
    /// </summary>
    private const string Place = "boost";

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Divides the time left to fill the slider, and is shown as the maximum; SetTimeInfo reads it
    /// from the buffs.
    /// </summary>
    private int limitTime = int.MaxValue;
    private int oneIncrementTime;
    /// <summary>
    /// A slot index, not a token id; TokenOf turns it into the id.
    /// </summary>
    private int selectedToken;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static int GemPrice => Tables.Setting("2x_boost_gem");

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // The reverse of TokenOf: an id of BOOST_TOKE_ITEM + 2 selects slot 2, and BOOST_TOKE_ITEM
        // itself the free slot.
        selectedToken = Player.InUseBoostTokenIDX.Value - Config.BOOST_TOKE_ITEM;
        // Showing the popup again must not leave two subscriptions on one value.
        disposables.Clear();
        for (int i = 0; i < tokenBtns.Count; i++)
        {
            // The handler keeps its own copy, because a for loop shares one i among its lambdas
            // and each would later see the final value.
            int slot = i;
            if (Player.GetItemData(TokenOf(slot)) is { } item)
                item.CountProperty.Subscribe(count => SetToken(slot, count)).AddTo(disposables);
            else
                SetToken(slot, 0);
        }

        // Passing isInit keeps the popup for missing tokens from opening by itself when the
        // selected token has run out.
        OnClickBuffToken(selectedToken, isInit: true);
        Player.InUseBoostTokenIDX.Subscribe(UpdateSelectBoostToken).AddTo(disposables);
        Player.RemainBoostTimeProperty.Subscribe(UpdateBoostTime).AddTo(disposables);
        Player.Cash.Subscribe(UpdateCash).AddTo(disposables);
        SetTimeInfo();
        SetBtns();
        vipBannerRoot.SetActive(!Root.ShopSystem.VIP);
    }

    public void OnClickBuffToken(int idx, bool isInit)
    {
        for (int i = 0; i < tokenBtns.Count; i++)
            tokenBtns[i].checkObj.SetActive(i == idx);
        selectedToken = idx;
        SetBtns();
        // Only a tap on a token slot with none held leads to the offer of more; slot 0 needs no
        // token.
        if (idx > 0 && !isInit && Held(TokenOf(idx)) == 0)
            PopupInsufficient.Open(TokenOf(idx));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (int i = 0; i < tokenBtns.Count; i++)
        {
            int slot = i;
            tokenBtns[i].btn.Clicked += () => OnClickBuffToken(slot, isInit: false);
            tokenBtns[i].addBtn?.Clicked += OnClickGotoShop;
        }

        adsBtn.Clicked += OnClickAds;
        gemBtn.Clicked += OnClickGems;
        vipBtn.Clicked += OnClickVIP;
        useTokenBtn.Clicked += OnClickUse;
        vipBannerBtn.Clicked += OnClickVipMove;
        gemBtnText.Text = $"{GemPrice}";
    }

    /// <summary>
    /// Clear empties the list but leaves it usable for the next show, whereas Dispose in OnDestroy
    /// is final: anything added afterwards would be disposed at once.
    /// </summary>
    protected override void OnDisable() => disposables.Clear();

    protected override void OnDestroy() => disposables.Dispose();

    private static int TokenOf(int slot) => Config.BOOST_TOKE_ITEM + slot;

    /// <summary>
    /// A token without item data counts as none held.
    /// </summary>
    private static int Held(int tokenId) => Player.GetItemData(tokenId)?.Count ?? 0;

    private static Sprite? IconOf(int tokenId) =>
        Config.Instance.GetDynamicIcon(Tables.GetTable<Item>().GetData(tokenId).icon);

    /// <summary>
    /// Slot 0 only gets its free label and returns, so the event lock below reaches the token slots
    /// alone. On the event stage those are covered and cannot be tapped.
    /// </summary>
    private void SetToken(int idx, int cnt)
    {
        var slot = tokenBtns[idx];
        if (idx == 0)
        {
            slot.textCnt.Text = Tables.Text("str_shop_free");
            return;
        }

        bool isEvent = GameRoot.isEventMode;
        slot.disableObj.SetActive(isEvent);
        slot.btn.Interactable = !isEvent;
        slot.addBtn?.SetActive(!isEvent);
        slot.textCnt.Text = $"{cnt}";
        // The use button is shared by the slots, so a change in another slot's count must not
        // switch it.
        if (idx == selectedToken)
            useTokenBtn.Interactable = cnt > 0;
    }

    private void SetTimeInfo()
    {
        var buffs = Root.BuffManager;
        // Runs before the step and the limit are read, so that a change it makes to them is
        // already in the texts below.
        buffs.CheckEventPremiumPassForBoost();
        (oneIncrementTime, limitTime) = (buffs.booster_click_increment_time, buffs.booster_max_limit_time);
        textMaxTime.Text = Utility.GetTimeStringFormattingTooShort(limitTime);
        string step = Utility.GetTimeStringFormattingShort(oneIncrementTime);
        textAdTime.Text = step;
        textAdBtnTex.Text = Tables.Text("str_ad_booster_button", step);
        vipBtn.Caption.Text = textAdBtnTex.Text;
    }

    /// <summary>
    /// A token slot shows only the use button of these four. The free slot shows the VIP button to
    /// VIPs, and to others the ad button plus, except on PC, the gem button. It has to run again
    /// after the selection or the VIP state changes.
    /// </summary>
    private void SetBtns()
    {
        bool isVip = Root.ShopSystem.VIP;
        bool isFree = selectedToken == 0;
        useTokenBtn.SetActive(!isFree);
        freeBoost.SetActive(isFree);
        if (!isFree)
            useTokenBtn.Interactable = Held(TokenOf(selectedToken)) > 0;
        gemBtn.SetActive(!isVip && isFree && !GameRoot.isPC);
        adsBtn.SetActive(!isVip && isFree);
        vipBtn.SetActive(isVip && isFree);
    }

    /// <summary>
    /// Follows the time left. At the end it empties the text and the bar and reads the token counts
    /// again.
    /// </summary>
    private void UpdateBoostTime(int time)
    {
        // Zero is where the count stops when the boost ends on a whole second.
        if (time <= 0)
        {
            textTime.Text = "";
            sliderTime.Value = 0;
            RefreshToggles();
            return;
        }

        // The cast comes before the division: 900 left of a limit of 3600 gives 0.25, where whole
        // numbers would give 0.
        sliderTime.Value = (float)time / limitTime;
        textTime.Text = Utility.GetTimeStringFormattingLong(time);
    }

    private void UpdateCash(int cash) => gemBtn.Interactable = cash >= GemPrice;

    private void UpdateSelectBoostToken(int id) => selectTokenImg.Sprite = IconOf(id);

    private void RefreshToggles()
    {
        for (int i = 0; i < tokenBtns.Count; i++)
            SetToken(i, Held(TokenOf(i)));
    }

    /// <summary>Runs <paramref name="apply"/> if the token may replace the one in use, asking first to convert.</summary>
    private void ByTokenRule(Action<int> apply)
    {
        // Ids rise with the slot, so comparing them compares slots. With slot 2 in use, slot 1
        // only gets the toast and slot 2 applies at once. Slot 3 applies at once if no time is
        // left, and otherwise waits for the player's answer in the upgrade popup.
        int tokenId = TokenOf(selectedToken);
        int inUse = Player.InUseBoostTokenIDX.Value;
        if (tokenId < inUse)
            ToastMessagePopup.Open("str_booster_toast", 2);
        else if (tokenId == inUse || Player.RemainBoostTimeProperty.Value <= 0)
            apply(tokenId);
        else
            Root.UISystem.OpenUI<PopupTokenUpgrade>(popup => popup.Set(tokenId, () => apply(tokenId)));
    }

    private void OnClickGems()
    {
        if (selectedToken != 0)
            return;
        ByTokenRule(tokenId =>
        {
            // Price and gems are read inside the callback, because the upgrade popup may run it
            // well after the tap, when the balance can be different.
            int price = GemPrice;
            if (Player.Cash.Value < price)
                return;
            // The batch stays open to the end of the callback, so the spent gems and the boost
            // belong to one save.
            using var batch = Player.SaveTogether();
            Player.ConsumCash(price);
            AddBoostTime(tokenId);
            Root.PluginSystem.AnalyticsProp.StageMetric("m_spend_gem", ("quantity", $"{price}"), ("ref", "Booster_2"));
        });
    }

    private void OnClickAds()
    {
        if (selectedToken != 0)
            return;
        ByTokenRule(tokenId =>
        {
            // While a tutorial is active the boost comes without an ad, so the tutorial does not
            // depend on one.
            if (Root.TutorialSystem.IsActive())
                AddBoostTime(tokenId);
            else
                AdOrVipButton.Watch(adsBtn, Place, () => AddBoostTime(tokenId));
        });
    }

    private void OnClickVIP()
    {
        if (selectedToken == 0)
            ByTokenRule(AddBoostTime);
    }

    /// <summary>
    /// This button shows only for a token slot and can be pressed only while that token is held;
    /// SetBtns and SetToken keep both up to date.
    /// </summary>
    private void OnClickUse() => ByTokenRule(AddBoostTime);

    private void OnClickGotoShop()
    {
        // The shop stays shut on the event stage, and before the stage of its gate unless the
        // player has a rebirth.
        if (GameRoot.isEventMode || (Player.StageIdx.Value < Tables.Gate("shop") && !GameRoot.IsRebirth))
            return;
        Root.UISystem.OpenUI<PopupShop>(shop => shop.defaultOpenTab = PopupShop.ShopTab.Currency);
    }

    /// <summary>
    /// The callback runs SetBtns again, which reads the VIP state anew and swaps the ad and gem
    /// buttons for the VIP one.
    /// </summary>
    private void OnClickVipMove() => AdOrVipButton.PromoteVip(this, Place, () =>
    {
        SetBtns();
        vipBannerRoot.SetActive(false);
    });

    /// <summary>
    /// The boost is granted first and whatever became of the popup, since an ad can end after it is
    /// gone. Only the refresh of its own widgets needs it alive.
    /// </summary>
    private void AddBoostTime(int tokenId)
    {
        Root.BuffManager.SetBoostEndTime(tokenId);
        if (this.IsAlive())
            RefreshToggles();
        Root.UISystem.OpenUI<PopupUseTokenToast>();
    }

    /// <summary>One slot of the token list, filled by the template.</summary>
    public sealed class TokenObject
    {
        public required Button btn { get; init; }
        public required Label textCnt { get; init; }
        public required Node checkObj { get; init; }
        public required Node disableObj { get; init; }

        /// <summary>The free slot has none.</summary>
        public Button? addBtn { get; init; }
    }
}
