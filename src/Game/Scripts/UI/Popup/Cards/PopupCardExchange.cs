/*
 * Keeps track of the open tab, the copies picked and the points they add up to. OnShowBefore draws
 * offers and tiles, then SetTap clears the selection and calls SetInfo, which looks for a running
 * record and chooses the state to show. Tile clicks, deselects and auto select change curPoint and
 * end in SetProgress. curPoint has to match the copies counted on the tiles, so ClearSelection
 * resets both. SetInfo must have set curInfo before SetProgress divides by its need_point.
 */
namespace HardTimber;

/// <summary>Trades spare copies for hotdogs or another officer, after a wait. Each of its two tabs runs one exchange.</summary>
[UIPath("UI/Popup/PopupCardExchange")]
public sealed partial class PopupCardExchange : UIBase
{
    private const int HotdogTab = 0;
    private const int CardTab = 1;

    private readonly List<ItemCard> cardList = [];
    private int curTap;
    private int curPoint;
    private CardExchangeData curInfo;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    /// <summary>
    /// Turns tab 0 into exchange type 1 and tab 1 into type 2, the numbers that ExchangeOffers is
    /// asked with.
    /// </summary>
    private int TabType => curTap + 1;

    /// <summary>
    /// Looked up again on each read, so it follows curTap; null means that nothing runs on this tab
    /// and copies may be picked.
    /// </summary>
    private ExchangeData? Record => ExchangeOffers.Running(TabType);

    private Page CurPage => TapPage[curTap];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        DrawInfo();
        SetTap(HotdogTab);
    }

    public ItemCard? GetInventoryCardFirst() => cardList.Find(tile => tile.Node.ActiveSelf);

    public void SetTap(int tab)
    {
        curTap = tab;
        // Set silently, because the Changed handler calls SetTap itself.
        tapToggles[tab].SetSilently(true);
        TapPage[HotdogTab].Node.SetActive(tab == HotdogTab);
        TapPage[CardTab].Node.SetActive(tab == CardTab);
        StartOver();
    }

    /// <summary>Redraws the offers and the spare cards.</summary>
    public void DrawInfo()
    {
        TapPage[HotdogTab].ShowOffers(ExchangeOffers.OfType(ExchangeData.HotdogExchange));
        TapPage[CardTab].ShowOffers(ExchangeOffers.OfType(ExchangeData.CardExchange));

        // Only an owned card can have spare copies, so only those get a tile.
        foreach (var card in Player.CurManagerData.Where(card => !cardList.Exists(tile => tile.Idx == card.ManagerIdx)).ToList())
            AddTile(card.ManagerIdx);
        // Lower grades come first and idx breaks ties, so grade 1 with idx 7 precedes grade 2 with
        // idx 3. OnClickAutoSelect depends on this order, and the loop below repeats it in the
        // grid by making each tile the last sibling in turn.
        cardList.Sort((a, b) => (RowOf(a.Idx).grade, a.Idx).CompareTo((RowOf(b.Idx).grade, b.Idx)));
        foreach (var tile in cardList)
        {
            // A tile without spares is hidden but kept. GetInventoryCardFirst looks for an active
            // tile, so hasSpare can be worked out only after this loop.
            tile.SetActive(CardProgress.Of(tile.Idx).Spare > 0);
            tile.Node.SetAsLastSibling();
            tile.SetInfo();
        }
        bool hasSpare = GetInventoryCardFirst() is not null;
        LockObj.SetActive(!hasSpare);
        autoSelectBtn.Interactable = hasSpare;
    }

    /// <summary>Draws the tab: its running exchange, else the offer of that id, or the first for 0 or less.</summary>
    public void SetInfo(int index)
    {
        var record = Record;
        // The pager goes back to the first page only when no offer was asked for. A call from
        // ChangeTarget carries a positive idx and leaves the pager where the player put it.
        if (record is null && index <= 0)
            CurPage.snapScroll.GoTo(0, atOnce: true);
        curInfo = record is not null ? ExchangeOffers.Find(record.exchangeIdx)
            : index > 0 ? ExchangeOffers.Find(index)
            : ExchangeOffers.OfType(TabType).FirstOrDefault();

        descText.Text = Tables.Text(record is null ? curInfo.desc_1 : curInfo.desc_2);
        ShowState(record is null ? State.Choosing : TimerSystem.SecondsLeft(record) > 0 ? State.Waiting : State.Done);
        if (record is null)
            SetProgress();
        else
            DrawRecord(record);
    }

    public void SetProgress()
    {
        pointText.Text = $"{curPoint}/{curInfo.need_point}";
        // The cast keeps the fraction: 30 points of 40 give 0.75, where whole-number division
        // would give 0.
        fillSlider.Value = (float)curPoint / curInfo.need_point;
        exchangeBtn.Interactable = curPoint >= curInfo.need_point;
    }

    /// <summary>Picks copies, the plainest first, without passing the points needed.</summary>
    public void OnClickAutoSelect()
    {
        ClearSelection();
        foreach (var tile in cardList)
        {
            // With 10 points needed and copies worth 3, three are taken for 9 and a fourth would
            // make 12, so the loop goes on to the next tile. The points are tested before
            // CountingSelect, because that call already picks a copy.
            int points = RowOf(tile.Idx).point;
            while (curPoint + points <= curInfo.need_point && tile.CountingSelect())
                curPoint += points;
        }
        SetProgress();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (int tab in (int[])[HotdogTab, CardTab])
        {
            // Each pass of the foreach has its own tab variable, so each handler keeps its own
            // number. The toggle being switched off is ignored.
            tapToggles[tab].Changed += isOn =>
            {
                if (isOn)
                    SetTap(tab);
            };
            TapPage[tab].snapScroll.PageSelected += ChangeTarget;
        }

        autoSelectBtn.Clicked += OnClickAutoSelect;
        exchangeBtn.Clicked += OnClickExchange;
        shortenBtns.Vip.Clicked += OnClickVip;
        shortenBtns.Ad.Clicked += OnClickAds;
        ClaimBtn.Clicked += OnClickExchangeComplete;
    }

    private static CardData RowOf(int cardIdx) => Tables.GetTable<Card>().GetData(cardIdx);

    private void AddTile(int cardIdx)
    {
        var tile = CreateTile(RowOf(cardIdx).point).Under(listScroll.Content);
        tile.Init(cardIdx, true);
        tile.SetItemListener(OnClickItem);
        tile.SetDeselectListener(OnClickDeselectItem);
        cardList.Add(tile);
    }

    private void StartOver()
    {
        ClearSelection();
        SetInfo(-1);
    }

    private void ChangeTarget(int position)
    {
        ClearSelection();
        // Another offer may need other points, which is why the selection was dropped before this
        // redraw.
        SetInfo(ExchangeOffers.OfType(TabType)[position].idx);
    }

    private void OnClickItem(int cardIdx)
    {
        // CountingSelect comes last because it changes the tile, so a click during an exchange or
        // at full points picks nothing. A manual pick may overshoot: at 8 of 10, a copy worth 5
        // brings the total to 13.
        if (Record is not null || curPoint >= curInfo.need_point || !cardList.Find(tile => tile.Idx == cardIdx)!.CountingSelect())
            return;
        curPoint += RowOf(cardIdx).point;
        SetProgress();
    }

    private void OnClickDeselectItem(int cardIdx)
    {
        // Held at 0 or above, also if a tile reports a deselect after ClearSelection has zeroed
        // the total.
        curPoint = Math.Max(0, curPoint - RowOf(cardIdx).point);
        SetProgress();
    }

    private void ClearSelection()
    {
        curPoint = 0;
        cardList.ForEach(tile => tile.CancelAllSelect());
    }
}
