/*
 * Runs the box-opening popup as a queue. Open merges the drawn cards, registers their crediting as
 * a pending reward and enqueues an opener, which stays at the head of Boxes while its popup is up.
 * Set then fills the popup, PresentBox queues one entry per copy, and taps reveal them one at a
 * time until OnClickSkip lists the result. OnHideAfter credits the reward, dequeues the opener and
 * starts the next. The list in RandomGroupDatas is the same object the pending reward reads, so it
 * must be changed in place for as long as the box is open.
 */
namespace HardTimber;

/// <summary>Opens a box card by card, lists what was in it, and credits the cards once it has hidden.</summary>
[UIPath("UI/Popup/PopupGacha")]
public sealed partial class PopupGacha : UIBase
{
    public const int RewardBoxIdx = 60000;
    public const int EventRewardBoxIdx = 69000;

    private const float SecondsBetweenFlights = 0.1f;

    // The first is the box on screen.
    private static readonly Queue<Action> Boxes = new();

    private readonly Queue<int> RandomGroupIdxQueue = new();
    /// <summary>
    /// Grows to the longest list shown so far and is reused; tile i belongs to line i of
    /// RandomGroupDatas, which the flights and the count-up rely on.
    /// </summary>
    private readonly List<ItemCard> cachedItemCards = [];
    /// <summary>
    /// Cards the player did not own when they were drawn; emptied once handed to PopupNewCard, so a
    /// further batch does not introduce them twice.
    /// </summary>
    private readonly List<int> newCardIdx = [];
    private BoxState boxState;
    private string boxName = "";
    private bool ClickAble;
    private bool throwGoodsEffect;
    private bool isClosing;
    private PendingReward? pending;

    static PopupGacha() => Statics.ClearOnStop(Boxes.Clear);

    /// <summary>The names are those of the box's clips.</summary>
    public enum BoxState
    {
        Show,
        Idle,
        Open,
        End,
    }

    /// <summary>Everything drawn in this opening, one entry for each card.</summary>
    public List<GachaData> RandomGroupDatas { get; private set; } = [];

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Shows a box, after any that came before it. Its cards are the player's from now on, even after a quit.</summary>
    /// <param name="moreGacha">Draws one more batch and hands it to <see cref="MoreOpenGacha"/>.</param>
    /// <param name="onLoad">The place to call <see cref="SetRetryType"/>.</param>
    /// <param name="onCredited">Runs in the same save as the crediting.</param>
    public static void Open(int chestIdx, List<GachaData> cards, Action<PopupGacha>? moreGacha = null,
        Action<PopupGacha>? onLoad = null, Action? onClose = null, Action? onCredited = null)
    {
        List<GachaData> drawn = [];
        // Merging into a fresh list leaves the caller's batch untouched when later draws raise the
        // counts.
        Merge(cards, drawn);
        // Read now, not at crediting, so the cards go to the mode they were drawn in even if the
        // mode changes while the box waits.
        bool isEvent = GameRoot.isEventMode;
        var owed = Root.UserData.AddPendingReward(() =>
        {
            // Reads the list when the reward is credited, so cards that MoreOpenGacha merged in
            // meanwhile are included.
            drawn.ForEach(line => Root.UserData.SetEventReward(isEvent, (int)Config.RewardType.Card, line.ItemIdx, line.ItemCnt));
            onCredited?.Invoke();
        });

        Boxes.Enqueue(() => Root.UISystem.OpenUI<PopupGacha>(popup =>
        {
            popup.pending = owed;
            popup.Set(chestIdx, drawn, moreGacha);
            onLoad?.Invoke(popup);
        }, onClose));
        // A count of one means nothing was on screen before this call. The opener is peeked, not
        // removed, so that later calls to Open see a box is up and only queue theirs.
        if (Boxes.Count == 1)
            Boxes.Peek()();
    }

    /// <summary>Adds the opener's next batch to this opening, and brings the box back.</summary>
    public void MoreOpenGacha(List<GachaData> GachaDatas)
    {
        int listed = RandomGroupDatas.Count;
        Merge(GachaDatas, RandomGroupDatas);
        // Merge appends a line only for a card not yet in this opening, so the lines past the old
        // count are the ones to test. A repeated card just raises an earlier line.
        NoteNewCards(RandomGroupDatas.Skip(listed));
        PresentBox(GachaDatas);
    }

    public override void Hide()
    {
        // The gauge can put off the real hide, so a second call in between must not start it again
        // or report the claim twice.
        if (isClosing)
            return;
        isClosing = true;
        bool playsGauge = watchAd && throwGoodsEffect;
        if (playsGauge)
        {
            // Nothing may be opened or bought while the gauge fills.
            Node.PointerMode = PointerMode.Swallow;
            rewardRoot.SetActive(false);
            // Set before the gauge starts, because its end is what hides the popup on this path.
            questRewardBar.OnEndAction = base.Hide;
            questRewardBar.GetActionStart();
        }
        else
        {
            base.Hide();
        }

        if (throwGoodsEffect)
            QuestAds.ReportClaim(playsGauge);
    }

    public override void OnHideBefore()
    {
        base.OnHideBefore();
        if (adNoti.ActiveSelf)
            Root.PluginSystem.ADProp.ShowInterstitialAD();
        // Set only for the two reward box indices; other boxes close without flights.
        if (!throwGoodsEffect)
            return;

        // With a callback, a flight credits nothing.
        foreach (var (i, line) in RandomGroupDatas.Index())
        {
            UtilityVelnor.PlayGoodsEffect(cachedItemCards[i].Node.WorldPosition, (int)Config.RewardType.Card,
                line.ItemIdx, line.ItemCnt, () => { }, i * SecondsBetweenFlights);
        }
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        Root.PluginSystem.ADProp.HideBannerAD();
        // Without a pending reward there is no opening to finish, and dequeuing here would drop a
        // box that has not been shown.
        if (pending is null)
            return;

        // Credit comes before the next opener, so that box tests for new cards against a
        // collection that already holds these. The fields are reset before it too, since the next
        // opener sets them again.
        pending.Credit();
        (pending, RandomGroupDatas, MoreAction) = (null, [], null);
        (boxState, ClickAble, retryChestIdx) = (BoxState.End, false, 0);
        Boxes.Dequeue();
        if (Boxes.TryPeek(out var next))
            next();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pushBtn.Clicked += OnClickTab;
        skipBtn.Clicked += OnClickSkip;
        retryADBtn.Clicked += OnClickAD;
        retryCashBtn.Clicked += OnClickCash;
        retryVipBtn.Clicked += OnClickVip;
        // The end of a clip drives the state machine: Show leads to Idle, and Open makes the box
        // tappable again.
        box.Completed += _ => EndEvent();
    }

    private static void Merge(List<GachaData> batch, List<GachaData> lines)
    {
        // Sums copies by card and keeps first-seen order: 5 x1, 7 x2, 5 x1 becomes 5 x2, 7 x2.
        foreach (var entry in batch)
        {
            if (lines.Find(line => line.ItemIdx == entry.ItemIdx) is { } same)
                same.ItemCnt += entry.ItemCnt;
            else
                lines.Add(new(entry.ItemIdx, entry.ItemCnt));
        }
    }

    private void Set(int chestIdx, List<GachaData> GachaDatas, Action<PopupGacha>? MoreGacha)
    {
        (RandomGroupDatas, MoreAction) = (GachaDatas, MoreGacha);
        throwGoodsEffect = chestIdx is RewardBoxIdx or EventRewardBoxIdx;
        (watchAd, isClosing) = (false, false);
        rewardRoot.SetActive(true);
        Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.TopCenter);

        boxName = Tables.GetTable<ShopChest>().GetData(chestIdx).ani ?? "Random";
        // Falls back to the Box_Ad rig when no rig carries the name built from the chest's row.
        box.Rig = Art.FindRig($"Box_{boxName}") ?? Art.Rig("Box_Ad");
        newCardIdx.Clear();
        NoteNewCards(GachaDatas);
        PresentBox(GachaDatas);
        // Has to follow PresentBox, which fills the queue whose count is passed here.
        NameOneMore(RandomGroupIdxQueue.Count);
    }

    private void NoteNewCards(IEnumerable<GachaData> lines) =>
        newCardIdx.AddRange(lines.Select(line => line.ItemIdx).Where(idx => Root.UserData.GetManagerData(idx) == null));

    private void PresentBox(List<GachaData> batch)
    {
        RandomGroupIdxQueue.Clear();
        // Unrolls lines into single cards, so 5 x2 and 7 x1 queue as 5, 5, 7. Only the current
        // batch is queued, while ListCards lists the whole opening.
        foreach (int idx in batch.SelectMany(line => Enumerable.Repeat(line.ItemIdx, line.ItemCnt)))
            RandomGroupIdxQueue.Enqueue(idx);
        gachaCnt.Text = $"{RandomGroupIdxQueue.Count}";

        ShowResult(false);
        CardTweenAni.Scale = Vector2.Zero;
        ListCards();
        ChangeAni(BoxState.Show);
        Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.Gacha);
    }

    private void ListCards()
    {
        while (cachedItemCards.Count < RandomGroupDatas.Count)
            cachedItemCards.Add(AddResultTile());
        foreach (var (i, tile) in cachedItemCards.Index())
        {
            // Tiles left over from a longer list are hidden, not removed.
            tile.SetActive(i < RandomGroupDatas.Count);
            if (i >= RandomGroupDatas.Count)
                continue;
            tile.Init(RandomGroupDatas[i].ItemIdx, false);
            tile.SetGachaStyle(RandomGroupDatas[i].ItemCnt);
        }
    }

    private void ShowResult(bool isShown)
    {
        Result.SetActive(isShown);
        CardTweenAni.SetActive(!isShown);
        skipBtn.SetActive(!isShown);
        descText.SetActive(!isShown);
    }

    private void ChangeAni(BoxState state)
    {
        boxState = state;
        // Taps count in Idle only, until EndEvent allows them again after an Open clip; this stops
        // a fast tap from cutting a reveal short.
        ClickAble = state == BoxState.Idle;
        box.Play(state.ToString(), loop: state == BoxState.Idle);
    }

    private void EndEvent()
    {
        if (boxState == BoxState.Show)
        {
            ChangeAni(BoxState.Idle);
            SoundPlayer.Instance?.PlaySound("box_shake");
        }
        else if (boxState == BoxState.Open)
        {
            ClickAble = true;
        }
    }

    private void OnClickTab()
    {
        if (ClickAble)
            OpenCard();
    }

    private void OpenCard()
    {
        // An empty queue means the last card has been seen, so the next tap goes to the result
        // exactly as a skip would.
        if (!RandomGroupIdxQueue.TryDequeue(out int idx))
        {
            OnClickSkip();
            return;
        }

        SoundPlayer.Instance?.PlaySound("get_card");
        revealedCard.Init(idx, false);
        revealedCard.SetGachaStyle(1);
        PlayReveal(Tables.GetTable<Card>().GetData(idx).grade, isNew: newCardIdx.Contains(idx));
        gachaCnt.Text = $"{RandomGroupIdxQueue.Count}";
        ChangeAni(BoxState.Open);
    }

    private void OnClickSkip()
    {
        gachaCnt.Text = "0";
        ChangeAni(BoxState.End);
        ShowResult(true);
        if (newCardIdx.Count == 0)
        {
            CountCopiesIn();
            return;
        }

        // Copied because newCardIdx is cleared on the next line, while the popup's callback still
        // needs the cards.
        List<int> unmet = [.. newCardIdx];
        newCardIdx.Clear();
        Root.UISystem.OpenUI<PopupNewCard>(popup => popup.Show(unmet), CountCopiesIn);
    }

    private void CountCopiesIn()
    {
        foreach (var (i, line) in RandomGroupDatas.Index())
            cachedItemCards[i].StartGachaAni(line.ItemCnt);
    }

    /// <summary>One line of an opening: a card and its copies.</summary>
    public sealed class GachaData(int itemIdx, int itemCnt)
    {
        public int ItemIdx { get; } = itemIdx;
        /// <summary>
        /// Settable so that Merge can add copies to an existing line.
        /// </summary>
        public int ItemCnt { get; set; } = itemCnt;
    }
}
