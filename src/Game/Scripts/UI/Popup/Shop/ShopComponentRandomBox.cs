/*
 * Fills the six chest places for the current stage and opens chests from them. DrawChestList drops
 * the old bindings and draws each listed row: the free chest follows its cool-down through
 * UpdateADText, a paid one follows its key count through ShowKeys. OnEnable redraws everything
 * only when the first listed chest has changed, and otherwise renews the cool-down and the names.
 * Paid chests open a popup, while OpenFree starts the wait before it draws. The cool-down code
 * writes to the first place, so the free chest has to be listed first.
 */
namespace HardTimber;

/// <summary>The stage's chests: the free one, opened for an ad and then cooling down, and those paid with keys or gems.</summary>
public sealed partial class ShopComponentRandomBox : Component
{
    public const int NormalKeyIdx = Config.NORMAL_KEY_ITEM_IDX;
    public const int GoldKeyIdx = Config.GOLD_KEY_ITEM_IDX;
    public const int TypeKeyIdx = Config.TYPE_KEY_ITEM_IDX;

    /// <summary>
    /// Compared with price_idx, the item that pays for a chest, and not with an amount.
    /// </summary>
    private const int FreeChestPrice = 0;
    private const int Places = 6;
    private const int VipChest = 60001;
    private const int EventVipChest = 69001;

    /// <summary>
    /// Holds the cool-down subscription, apart from the other bindings because OnEnable renews it
    /// without touching the buttons.
    /// </summary>
    private readonly CompositeDisposable disposables = [];

    // Bindings of the chests' buttons and key counts, replaced at each draw.
    private readonly CompositeDisposable drawn = [];

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    /// <summary>Shows a key's count, now and as it changes, also when the first key arrives later.</summary>
    public void SetKeyCntView(IList<ItemData> itemList, int keyIdx, Label keyValueText)
    {
        if (itemList.FirstOrDefault(item => item.ItemID == keyIdx) is { } held)
        {
            // Lasts as long as the component, so a second call for the same key would add another
            // writer instead of replacing this one.
            held.CountProperty.Subscribe(count => keyValueText.Text = $"{count}").AddTo(this);
            return;
        }

        keyValueText.Text = "0";
        // Listens to CurItemData, so the list passed in has to be that one, as it is in OnCreate.
        Player.CurItemData.OnAdd(item =>
        {
            if (item.ItemID == keyIdx)
                item.CountProperty.Subscribe(count => keyValueText.Text = $"{count}").AddTo(this);
        }).AddTo(this);
    }

    /// <summary>The chests that the stage has reached, the latest six of them, the free one first.</summary>
    public static List<ShopChestData> ListedChests() => [.. Tables.GetTable<ShopChest>().DataList
        .Where(row => row.start_stage <= GameRoot.CurStageIdx)
        .OrderBy(row => row.start_stage).ThenBy(row => row.idx)
        .TakeLast(Places)];

    public void DrawChestList()
    {
        // Both sets have to go first, or handlers left from the last draw would answer a click a
        // second time.
        disposables.Clear();
        drawn.Clear();
        // With six chests starting at stage 1 and six at stage 5, stage 4 lists the first six and
        // stage 7 the other six.
        var listed = ListedChests();
        foreach (var (i, box) in boxList.Index())
        {
            // A table with fewer chests leaves the spare places empty.
            box.Root.SetActive(i < listed.Count);
            if (i < listed.Count)
                Draw(box, listed[i]);
        }
    }

    /// <summary>
    /// The chest is ready only below zero; at 0 the wait still shows. A VIP gets VipBtn once it is
    /// ready, but during the wait sees the disabled ad button with the countdown.
    /// </summary>
    public void UpdateADText(int remainTime)
    {
        var box = boxList[0];
        bool isReady = remainTime < 0;
        box.TimeRoot.SetActive(!isReady);
        box.ADIcon.SetActive(isReady);
        box.ADBtn.Interactable = isReady;
        box.TimeText.Text = Utility.GetTimeStringFormattingShort(Math.Max(0, remainTime));

        bool vipTakes = Root.ShopSystem.VIP && isReady;
        box.ADBtn.SetActive(!vipTakes);
        VipBtn.SetActive(vipTakes);
    }

    public void OnClickBoxAD(int boxIdx) => AdOrVipButton.Watch(boxList[0].ADBtn, "chest_4h", () => OpenFree(boxIdx));

    public void OnClickVip() => OpenFree(GameRoot.isEventMode ? EventVipChest : VipChest);

    public void OnClickBox(int tableIdx) => Root.UISystem.OpenUI<PopupChest>(popup => popup.Set(tableIdx));

    protected override void OnCreate()
    {
        var items = Player.CurItemData;
        SetKeyCntView(items, NormalKeyIdx, NormalKeyText);
        SetKeyCntView(items, GoldKeyIdx, GoldKeyText);
        SetKeyCntView(items, TypeKeyIdx, TypeKeyText);
        DrawChestList();
    }

    protected override void OnEnable()
    {
        var listed = ListedChests();
        // A new first chest means the list has moved on and the places need new bindings. A place
        // not yet drawn has TableIdx 0 and so differs too.
        if (listed.Count == 0 || listed[0].idx != boxList[0].TableIdx)
        {
            DrawChestList();
            return;
        }

        // Subscribing again sends the current value at once, which brings the button and its clock
        // up to date.
        disposables.Clear();
        disposables.Add(CoolDownOf(listed[0]).Subscribe(UpdateADText));
        foreach (var (i, box) in boxList.Index().Where(place => place.Index < listed.Count))
            box.BoxName.Text = Tables.Text(listed[i].name);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        drawn.Dispose();
    }

    /// <summary>
    /// Judged by the stage at which the chest starts, so the answer depends on the row and not on
    /// the stage being played.
    /// </summary>
    private static bool IsEventChest(ShopChestData row) =>
        Tables.GetTable<EventInfo>().DataList.Exists(info => info.stage_idx == row.start_stage);

    private static ReactiveProperty<int> CoolDownOf(ShopChestData row) =>
        (IsEventChest(row) ? Player.EvtShopData : Player.ShopData).randomCardData.FBRemainTimeProperty;

    private void Draw(RandomBox box, ShopChestData row)
    {
        box.BoxName.Text = Tables.Text(row.name);
        box.BoxImg.Sprite = Config.Instance.GetShopIcon(row.img);
        box.TableIdx = row.idx;

        if (row.price_idx == FreeChestPrice)
        {
            box.TimeRoot.SetActive(true);
            box.CashBtn.SetActive(false);
            box.KeyBtn.SetActive(false);
            box.ADBtn.SetActive(true);
            drawn.Add(Subscription(box.ADBtn, () => OnClickBoxAD(row.idx)));
            drawn.Add(Subscription(VipBtn, () => OnClickBoxAD(row.idx)));
            // Comes after the SetActive calls, because the property sends its value at once and
            // UpdateADText must have the last word on the wait row and the ad button.
            disposables.Add(CoolDownOf(row).Subscribe(UpdateADText));
            return;
        }

        box.ADBtn.SetActive(false);
        // Has to be added before ShowKeys runs, which looks for it; the null test keeps a redraw
        // from adding a second.
        if (row.price_idx == GoldKeyIdx && !IsEventChest(row) && box.Root.Get<TutorialRegister>() is null)
            box.Root.Add(new TutorialRegister(TutorialIdent.ShopGoldChest));
        drawn.Add(Subscription(box.CashBtn, () => OnClickBox(box.TableIdx)));
        drawn.Add(Subscription(box.KeyBtn, () => OnClickBox(box.TableIdx)));
        box.CashText.Text = $"{row.gem_price}";
        box.KeyIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Item, row.price_idx);

        var items = IsEventChest(row) ? Player.EvtItemData : Player.ItemData;
        if (items.FirstOrDefault(item => item.ItemID == row.price_idx) is { } keys)
        {
            drawn.Add(keys.CountProperty.Subscribe(count => ShowKeys(box, count, row.price_value)));
            return;
        }

        ShowKeys(box, 0, row.price_value);
        // The count of a key that arrives later is also kept in drawn, so the next draw ends it
        // with the rest.
        drawn.Add(items.OnAdd(item =>
        {
            if (item.ItemID == row.price_idx)
                drawn.Add(item.CountProperty.Subscribe(count => ShowKeys(box, count, row.price_value)));
        }));
    }

    /// <summary>
    /// One key is enough for the key button, even below the price: 2 held of 5 reads 2/5, the part
    /// after the count in white. With none, the gem button shows.
    /// </summary>
    private static void ShowKeys(RandomBox box, int count, int perDraw)
    {
        box.CashBtn.SetActive(count <= 0);
        box.KeyBtn.SetActive(count > 0);
        // The lesson of the shop points at whichever of the gold chest's buttons opens it.
        if (box.Root.Get<TutorialRegister>() is { index: TutorialIdent.ShopGoldChest } register)
            register.AddData(TutorialIdent.ShopGoldChest, count > 0 ? box.KeyBtn.Node : box.CashBtn.Node);
        box.KeyText.Text = $"{count}<color=#ffffff>/{perDraw}";
    }

    /// <summary>
    /// Keeps the delegate, so that disposal removes the very one added; the same lambda written out
    /// again would not match.
    /// </summary>
    private static IDisposable Subscription(Button button, Action onClick)
    {
        button.Clicked += onClick;
        return Disposable.Create(() => button.Clicked -= onClick);
    }

    private void OpenFree(int chestIdx)
    {
        var chest = Tables.GetTable<ShopChest>().GetData(chestIdx);
        // Stays open until the method returns, so the new wait, the draw and the quest step all
        // fall within it.
        using var batch = Player.SaveTogether();
        Player.CurShopData.randomCardData.freeBoxTime = TimeSystem.GetCurTime();
        Player.Save(SaveDataType.RandomCardData.ForRunningStage());
        // The shop publishes the wait only once a second, and the chest must not open twice in between.
        UpdateADText(Root.ShopSystem.free_chest_cooltime);
        // This local holds the result of the draw and hides the field of the same name.
        var drawn = PopupChest.Draw(chest.random_group);
        Root.QuestSystem.AddActiveQuestValue(QuestKind.ChestsOpened, 1, false);
        PopupGacha.Open(chestIdx, [drawn], onLoad: gacha => gacha.SetRetryType(false, -1));
    }
}
