/*
 * Shows one package offer and carries out its purchase. Set has to succeed first: it looks up the
 * table row and the player's record, picks the look that later writes go to, fixes the reward
 * group and, for a timed offer, follows the remaining time. ChangeValue then redraws the clock and
 * closes the item when time runs out, while OnClickPurchase takes the offer through the shop
 * system, counts it in the record and sends the goods off one by one. These steps are linked by
 * packageIdx and rewardGroup, by which the record and the goods are looked up again.
 */
namespace HardTimber;

/// <summary>One package offer: a bundle of goods with its title, its time left and its limit, taken through the shop.</summary>
public sealed partial class ShopComponentPackage : Component
{
    private const int TimedOffer = 1;
    private const int ColumnRefreshing = 3;
    private const int DailyOffer = 4;
    /// <summary>
    /// Compared with the row's open_type, unlike the three offer kinds above, which are values of
    /// its type.
    /// </summary>
    private const int SeasonalOpening = 5;
    private const int DefaultFrame = -1;
    private const float SecondsBetweenRewards = 0.2f;

    /// <summary>
    /// Holds the subscription to the remaining time. Clear empties it for reuse, while Dispose ends
    /// it for good.
    /// </summary>
    private readonly CompositeDisposable disposables = [];

    public int packageIdx { get; private set; }
    public int rewardGroup { get; private set; }

    /// <summary>Runs the extra button's job, when the item has one.</summary>
    public Action? EtcBtnFunc { get; set; }

    /// <summary>Runs when the item has closed itself: sold out, out of time, or a VIP sale taken.</summary>
    public Action? OnClose { get; set; }

    public bool bPopup { get; private set; }

    /// <summary>
    /// Null until ChooseFrame runs inside Set. ChangeValue writes to it, so no time may arrive
    /// before that.
    /// </summary>
    private PackageFrame package = null!;
    /// <summary>
    /// The full length of the timed offer, by which the slider divides; at zero or below the slider
    /// stays hidden.
    /// </summary>
    private int limit_time = -1;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    /// <summary>
    /// Searched anew at each read by the current packageIdx; null when the player's shop data has
    /// no entry for it.
    /// </summary>
    private PackageData? Record => Player.CurShopData.packageDatas.Find(data => data.PackageIdx == packageIdx);

    /// <summary>
    /// Both ends belong to the range: 90000 and 100000 are VIP sales, 89999 is not.
    /// </summary>
    public static bool IsVipSale(int idx) => idx is >= 90000 and <= 100000;

    /// <summary>Draws the offer; false when it is not to be shown, and the caller hides the item.</summary>
    public bool Set(int packageIdx, bool isPopup)
    {
        (bPopup, this.packageIdx) = (isPopup, packageIdx);
        // The index has to be stored by now, because Record searches by it. A row with idx 0
        // counts as not found.
        var row = Tables.GetTable<ShopPackage>().GetData(packageIdx);
        if (row.idx == 0)
            return false;
        // Without a record the offer passes this test. Time ends only the TimedOffer type, while
        // the purchase limit applies to every type.
        bool isOver = Record is { } held
            && ((held.RemainTimeProperty.Value <= 0 && row.type == TimedOffer) || IsSoldOut(row, held.BuyCount));
        if (isOver)
            return false;
        if (row.type == DailyOffer)
            return false;

        Slots.ForEach(slot => slot.root.SetActive(false));
        // Drops the timer of the offer drawn before, which would otherwise go on writing its time
        // into this one.
        disposables.Clear();
        SetActive(true);
        // Picks the frame, so it has to come before the lines that write title, description and
        // time.
        ChooseFrame(row.desc ?? "");
        package.title.Text = Tables.Text(row.name);
        bool hasDesc = !string.IsNullOrEmpty(row.desc);
        package.desc.Node.Parent?.SetActive(hasDesc);
        if (hasDesc)
            package.desc.Text = Tables.Text(row.desc);

        var record = Record;
        if (row.type != TimedOffer || record is null)
        {
            package.timeRoot.SetActive(false);
            rewardGroup = row.reward_group is [var first, ..] ? first : 0;
        }
        else
        {
            package.timeRoot.SetActive(true);
            // Set before subscribing, since a reactive property sends its current value at once
            // and ChangeValue divides by this.
            limit_time = row.open_type == SeasonalOpening ? record.LimitTime : row.limit_time;
            rewardGroup = record.PackagedRewardGroup;
            disposables.Add(record.RemainTimeProperty.Subscribe(ChangeValue));
        }
        // For an untimed offer limit_time may still hold the length of an earlier one, so the time
        // row's state is tested as well.
        RemainTimeSlider?.SetActive(package.timeRoot.ActiveSelf && limit_time > 0);

        if (!IsVipSale(packageIdx))
            DrawSlots();
        return true;
    }

    public void ChangeValue(int remainTime)
    {
        package.endTime.Text = Utility.GetTimeStringFormattingLong(Math.Max(0, remainTime));
        // With 900 left of 3600 the bar stands at 0.25; without the cast the integer division
        // would give 0.
        if (limit_time > 0 && RemainTimeSlider is not null)
            RemainTimeSlider.Value = (float)remainTime / limit_time;
        // Zero is still drawn as time left; the first negative value closes the item.
        if (remainTime >= 0)
            return;
        disposables.Clear();
        SetActive(false);
        OnClose?.Invoke();
    }

    public void OnClickPurchase()
    {
        var row = Tables.GetTable<ShopPackage>().GetData(packageIdx);
        if (row.idx == 0 || IsSoldOut(row, Record?.BuyCount ?? 0))
            return;

        // Read at the click, because the callback may hide the item before the goods fly off from
        // here.
        var place = Node.WorldPosition;
        Root.ShopSystem.TakeOffer(row.product_id, () =>
        {
            SoundPlayer.Instance?.PlaySound("get_item");
            if (Record is { } record)
            {
                record.BuyPackage();
                if (IsSoldOut(row, record.BuyCount))
                {
                    SetActive(false);
                    OnClose?.Invoke();
                }
                // An event package earns the tower a second point.
                if (GameRoot.isEventMode)
                    Player.AddIAPPoint();
            }

            if (!IsVipSale(packageIdx))
                FlyRewards(place);
            else
                OnClose?.Invoke();

            if (row.type is TimedOffer or ColumnRefreshing)
                Root.UISystem.GetUI<HUDLeft>()?.Init();
        });
    }

    public void OnClickEtcBtn() => EtcBtnFunc?.Invoke();

    /// <summary>Credits one reward after a delay and flies it through a point on the middle line of the screen.</summary>
    public IEnumerator RewardGetting(float delay, int rewardType, int rewardIdx, int rewardCnt, float pos, Vector2 start)
    {
        yield return Wait.Seconds(delay);
        var middle = Screen.ToWorld(new(pos, Screen.Height * 0.5f));
        var end = Root.GetRewardEndPos(rewardType, rewardIdx);
        // Credits without redrawing the HUD; RefreshUICurrency is handed to the effect instead.
        Player.SetReward(rewardType, rewardIdx, rewardCnt, refreshHUD: false);
        UtilityVelnor.GoodsGetEffect(start, middle, end, rewardType, rewardIdx, $"{rewardCnt}", Player.RefreshUICurrency);
    }

    protected override void OnCreate()
    {
        PurchaseBtn.Clicked += OnClickPurchase;
        EtcButton?.Clicked += OnClickEtcBtn;
    }

    protected override void OnDestroy() => disposables.Dispose();

    /// <summary>
    /// A negative limit means no limit. With a limit of 2 the second purchase sells the offer out,
    /// and a limit of 0 is sold out from the start.
    /// </summary>
    private static bool IsSoldOut(ShopPackageData row, int bought) => row.buy_limit >= 0 && bought >= row.buy_limit;

    /// <summary>
    /// Searches the key of the description, not its translation. The first match in list order wins
    /// and digits count anywhere, so a key with 1790 in it takes look 79. An empty description
    /// falls to DefaultFrame.
    /// </summary>
    private void ChooseFrame(string desc)
    {
        package = packageFrames.Find(frame => frame.key_value != DefaultFrame && desc.Contains($"{frame.key_value}"))
            ?? packageFrames.Find(frame => frame.key_value == DefaultFrame) ?? packageFrames[0];
        if (packageFrames.Count > 1)
            packageFrames.ForEach(frame => frame.frame.SetActive(frame == package));
    }

    private void DrawSlots()
    {
        var goods = Tables.GetTable<PackageGroup>().GetData(rewardGroup);
        // A group may hold more goods than there are slots; the surplus is not drawn, but
        // FlyRewards still credits it.
        for (int i = 0; i < Math.Min(goods.reward_type?.Count ?? 0, Slots.Count); i++)
            Slots[i].Show(goods.reward_type![i], goods.reward_idx[i], goods.reward_value[i], goods.reward_icon[i]);
    }

    private void FlyRewards(Vector2 start)
    {
        var goods = Tables.GetTable<PackageGroup>().GetData(rewardGroup);
        int count = goods.reward_type?.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            // Splits the width into count + 1 parts: on a screen 1080 wide, three goods pass at
            // 270, 540 and 810, with delays of 0, 0.2 and 0.4 seconds.
            float pos = Screen.Width / (count + 1) * (i + 1);
            // On the root, as the item may be gone before the last one lands.
            Root.StartRoutine(RewardGetting(i * SecondsBetweenRewards, goods.reward_type![i], goods.reward_idx[i],
                goods.reward_value[i], pos, start));
        }
    }

    /// <summary>A look of the item, chosen when its number occurs in the package's description.</summary>
    public sealed class PackageFrame
    {
        public required Label title { get; init; }
        public required Label desc { get; init; }
        public required Label endTime { get; init; }
        public required Node timeRoot { get; init; }
        public required Node frame { get; init; }
        public required int key_value { get; init; }
    }

    /// <summary>One reward of the package: an icon, or an officer's card, with its amount and name.</summary>
    public sealed class Slot
    {
        public required Node root { get; init; }
        public required Image icon { get; init; }
        public required Node cardRewardRoot { get; init; }
        public required Image cardRewardBg { get; init; }
        public required Image cardRewardIcon { get; init; }
        public Image? cardRewardFrame { get; init; }
        public required Label count { get; init; }
        public required Label name { get; init; }

        public void Show(int rewardType, int rewardIdx, int value, string iconName)
        {
            root.SetActive(true);
            bool isCard = rewardType == (int)Config.RewardType.Card;
            icon.SetActive(!isCard);
            cardRewardRoot.SetActive(isCard);
            if (isCard)
            {
                var card = Tables.GetTable<Card>().GetData(rewardIdx);
                string grade = Config.CARD_GRADE_STR[card.grade];
                cardRewardIcon.Sprite = Config.Instance.GetCardIcon(card.img);
                cardRewardFrame?.Color = Config.Instance.GetColor($"Card_{grade}_Frame");
                cardRewardBg.Color = Config.Instance.GetColor($"Card_Character_{grade}_Bg");
            }
            else
            {
                // Currencies and items are drawn by the icon name from the package group; other
                // kinds find their icon by type and index.
                icon.Sprite = rewardType is (int)Config.RewardType.Currency or (int)Config.RewardType.Item
                    ? Config.Instance.GetShopIcon($"Dynamic_Icon_{iconName}")
                    : Config.Instance.GetRewardIcon(rewardType, rewardIdx);
            }
            count.Text = $"x{value}";
            name.Text = Tables.GetTable<Localize>().GetItemName(rewardType, rewardIdx);
        }
    }
}
