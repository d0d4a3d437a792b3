/*
 * Shows one world's page at a time and keeps the title, progress, arrows, red dots and speech
 * bubble in step with it. The arrows, the pager and OnShowBefore all set selectWorld and then call
 * SetCurWorld, which does the refreshing. Pages load one after another on the first opening, and a
 * routine shows the world once they are all there. A click on a slot either collects its coins or
 * opens PopupCollectionInfo, which places a new piece; the book hears of that through its BookData
 * subscription.
 */
namespace HardTimber;

/// <summary>The collection book: one page for each world, where placed furniture pays coins for the heart roulette.</summary>
[UIPath("UI/Popup/PopupBook")]
public sealed partial class PopupBook : UIBase
{
    private const string PageAddress = "BookItem/Room";
    private const string TalkId = "YelvastTalk";
    private const float TalkDelay = 1;
    private const float TalkSeconds = 3;

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Set by the first load and left set, so that reopening the book while pages still arrive does
    /// not start a second chain and add pages twice.
    /// </summary>
    private bool isLoadingPages;
    /// <summary>
    /// False until the first snap, which jumps to its page at once; later ones scroll.
    /// </summary>
    private bool hasSnapped;
    /// <summary>
    /// True while SnapTo is calling the pager, so that ChangeRoom ignores a page selection the book
    /// made itself.
    /// </summary>
    private bool isSnapping;

    /// <summary>
    /// World n must sit at index n - 1, because CurPage and ShowToolTip look pages up that way.
    /// LoadPage keeps this by asking for the next world only after adding the current one, so
    /// worlds must be numbered from 1 without gaps.
    /// </summary>
    public List<ItemBookRoom> RoomLst { get; } = [];

    public int selectWorld { get; private set; } = 1;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static List<WorldInfoData> Worlds => Tables.GetTable<WorldInfo>().DataList;

    private ItemBookRoom? CurPage => RoomLst.ElementAtOrDefault(selectWorld - 1);

    /// <summary>Roulette coins for coin type 1, mini-game coins for any other.</summary>
    public static int CoinOf(CollectionData row) =>
        row.coin_type == 1 ? Config.ROULETTE_COIN_IDX : Config.MINIGAME_COIN_IDX;

    /// <summary>
    /// Whether a piece that is not placed may be: a piece of furniture once its stage is cleared, the world's room once
    /// every piece of furniture of the world is placed.
    /// </summary>
    public static bool IsAvailable(int world, int idx)
    {
        // Stages are numbered straight through the worlds. If a world had 10 pieces, piece 3 of
        // world 2 would belong to stage 13 and be available from StageIdx 14 on.
        if (idx != ItemBookRoom.WorldPieceIdx)
            return (world - 1) * ItemBookRoom.FurnitureCount + idx < Player.StageIdx.Value;
        return Enumerable.Range((world - 1) * ItemBookRoom.FurnitureCount + 1, ItemBookRoom.FurnitureCount)
            .All(stage => Player.GetBookData(stage) is not null);
    }

    public Node? GetFurnitureInCurPage(int idx) => CurPage?.getFurnitureTrans(idx);

    public Node GetHeartTrans() => ProgressValue.Node;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        bool isTutorial = Root.TutorialSystem.IsActive();
        if (!isTutorial)
            Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.TopCenter);
        else
            DontCloseInteraction = true;

        // The bubble may be left from an earlier opening. In the tutorial the book opens on world
        // 1, otherwise on the world of the current stage: with 10 pieces a world, stage 10 gives
        // world 1 and stage 11 world 2. Past the last world it stays on the last.
        HideToolTip();
        selectWorld = isTutorial ? 1 : Math.Min((Player.StageIdx.Value - 1) / ItemBookRoom.FurnitureCount + 1, Worlds.Count);
        // The pager is off until OnShowAfter. In the meantime SnapTo and LoadPage position the
        // pages themselves through LayPages.
        snapScroll.Enabled = false;
        if (RoomLst.Count == Worlds.Count)
            SetCurWorld(true);
        else
        {
            LoadPages();
            // Drops the wait of an earlier opening, so that only one shows the world when the
            // pages are in.
            StopAllRoutines();
            StartRoutine(WaitForPages());
        }

        Root.PluginSystem.AnalyticsProp.Metric("m_furniture_open", ("stage", $"{Player.StageIdx.Value:D3}"));
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        snapScroll.Enabled = true;
    }

    public override void Hide()
    {
        base.Hide();
        HideToolTip();
        DontCloseInteraction = false;
        Root.PluginSystem.ADProp.HideBannerAD();
    }

    /// <summary>
    /// Pass autoSnap as true when the choice came from code or an arrow and the pager has to
    /// follow, false when the pager has already moved there itself.
    /// </summary>
    public void SetCurWorld(bool autoSnap)
    {
        PrevBtn.SetActive(selectWorld > 1);
        NextBtn.SetActive(selectWorld < Worlds.Count);
        RoomTitle.Text = Tables.Text($"str_name_collection_room{selectWorld}");

        // Until the pages have loaded, the wait for them shows the world.
        if (CurPage is not { } page)
            return;
        page.Show();
        page.Set(selectWorld);
        if (autoSnap)
            SnapTo(selectWorld - 1);

        // Cleared before subscribing, since this runs on every change of page and each piece added
        // would otherwise be handled several times over.
        disposables.Clear();
        Player.BookData.OnAdd(piece =>
        {
            UpdateRoomObj();
            if (piece.WorldIdx == selectWorld)
            {
                CurPage?.Set(selectWorld);
                CurPage?.RefreshTimer();
            }
        }).AddTo(disposables);

        UpdateRoomObj();
        RefreshReddot();
        ShowToolTip(selectWorld, ItemBookRoom.WorldPieceIdx, 1);
    }

    public void UpdateRoomObj()
    {
        int placed = PlacedFurniture(selectWorld);
        // The cast keeps this from being an integer division, which would give 0 until the world
        // is full.
        Progress.Value = (float)placed / ItemBookRoom.FurnitureCount;
        ProgressValue.Text = $"{placed}";
    }

    /// <summary>
    /// Shows the bubble over a slot after one second and hides it three seconds later. The slot is
    /// looked up only when the delay ends, so the bubble lands where the slot is by then, and not
    /// at all if the page is missing. A dir of -1 mirrors the bubble; taking the absolute scale
    /// first keeps repeated calls from flipping it back.
    /// </summary>
    public void ShowToolTip(int world, int idx, int dir)
    {
        ToolTipText.Text = Tables.Text($"str_yelvast_script{PlacedFurniture(selectWorld)}");
        var bubble = ToolTipObj.Node.Children.Select(child => child.Get<Image>()).OfType<Image>().FirstOrDefault();
        if (bubble is not null)
            bubble.Node.Scale = bubble.Node.Scale with { X = (dir == -1 ? -1 : 1) * MathF.Abs(bubble.Node.Scale.X) };

        Tweens.Kill(TalkId);
        Tweens.Sequence()
            .AppendInterval(TalkDelay)
            .AppendCallback(() =>
            {
                if (RoomLst.ElementAtOrDefault(world - 1) is not { } page)
                    return;
                // Piece numbers start at 1, slots at 0.
                ToolTipObj.Node.Position = Utility.worldToLocalUISpace(ToolTipObj.Node.Parent!, TalkPoint(page.Slots[idx - 1]));
                ToolTipText.Node.Scale = ToolTipText.Node.Scale with { X = dir };
                ToolTipObj.SetActive(true);
            })
            .AppendInterval(TalkSeconds)
            .AppendCallback(() => ToolTipObj.SetActive(false))
            .SetId(TalkId)
            .SetTarget(ToolTipObj.Node);
    }

    public void RefreshReddot()
    {
        // The arrows' dots come from the save data alone, so they are right even before the pages
        // have loaded; only the dots on the slots need a page.
        PrevReddot.SetActive(Player.BookData.Any(piece => piece.WorldIdx < selectWorld && IsWaiting(piece)));
        NextReddot.SetActive(Player.BookData.Any(piece => piece.WorldIdx > selectWorld && IsWaiting(piece)));
        if (CurPage is not { } page)
            return;
        foreach (var piece in Player.BookData.Where(piece => piece.WorldIdx == selectWorld))
            page.ReddotOnOff(piece.Idx, piece.isReceive == 0);

        static bool IsWaiting(BookData piece) => piece.isReceive == 0 || piece.RemainTimeProperty.Value < 0;
    }

    /// <summary>
    /// Does nothing for a piece that cannot be placed yet, collects from one whose time is up, and
    /// opens the detail popup for the rest.
    /// </summary>
    public void OnClickFurniture(int idx)
    {
        var piece = Player.GetBookData(selectWorld, idx);
        if (piece is null && !IsAvailable(selectWorld, idx))
            return;

        if (piece is not null && piece.RemainTimeProperty.Value <= 0)
        {
            Collect(piece, withCount: true);
            RefreshReddot();
            return;
        }

        if (Root.UISystem.GetUI<PopupCollectionInfo>() is { Node.IsActive: true })
            return;
        // Has to be read before the popup opens, because PopupCollectionInfo.Set adds the missing
        // piece and it would no longer look new.
        bool isNew = piece is null;
        int world = selectWorld;
        PopupCollectionInfo? opened = null;
        Root.UISystem.OpenUI<PopupCollectionInfo>(info => (opened = info).Set(world, idx), OnClose: () =>
        {
            if (!IsShown)
                return;
            RefreshReddot();
            // The last piece of furniture unlocks the world's room, which opens next. If the
            // detail popup still exists, the room waits for it to finish hiding, since both use
            // the same popup type. The heart effect then comes after the room closes instead of
            // now.
            if (IsCompleteWithoutRoom(selectWorld))
            {
                if (opened.IsAlive())
                    opened!.OnUIHideAfter = () => OpenRoomPiece(isNew);
                else
                    OpenRoomPiece(isNew);
            }
            else if (isNew)
                CurPage?.ShowYelvastHeartEffect();
        });
    }

    public void OnClickTotalEarn()
    {
        // Works on a copy of the list, so that changes made while collecting cannot disturb the
        // loop. Pieces whose gems are unclaimed are passed over.
        foreach (var piece in Player.BookData.ToList())
        {
            if (piece.isReceive != 1 || piece.RemainTimeProperty.Value >= 0)
                continue;
            if (piece.WorldIdx == selectWorld)
                Collect(piece, withCount: false);
            else
            {
                // Pieces of other worlds have no slot in view to fly coins from, so they are paid
                // directly and the HUD is refreshed at once.
                Player.EarnBookReward(piece.WorldIdx, piece.Idx);
                var row = Tables.GetTable<Collection>().GetData(piece.WorldIdx, piece.Idx);
                Player.SetReward((int)Config.RewardType.Currency, CoinOf(row), row.count, refreshHUD: true);
            }
            RefreshReddot();
        }
    }

    public void OnClickPrev()
    {
        HideToolTip();
        selectWorld = Math.Max(selectWorld - 1, 1);
        SetCurWorld(true);
    }

    public void OnClickNext()
    {
        HideToolTip();
        selectWorld = Math.Min(selectWorld + 1, Worlds.Count);
        SetCurWorld(true);
    }

    /// <summary>
    /// The pager counts pages from 0, worlds count from 1. It has already moved, so SetCurWorld
    /// must not snap again.
    /// </summary>
    public void ChangeRoom(int page)
    {
        if (isSnapping)
            return;
        Log.Info($"book page {page}");
        HideToolTip();
        selectWorld = page + 1;
        SetCurWorld(false);
    }

    public void OnClickRoulette()
    {
        // Held until the roulette closes, when the callback releases it.
        DontCloseInteraction = true;
        Root.UISystem.OpenUI<PopupRoulette>(_ => { }, () => DontCloseInteraction = false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PrevBtn.Clicked += OnClickPrev;
        NextBtn.Clicked += OnClickNext;
        RouletteBtn.Clicked += OnClickRoulette;
        TotalEarnBtn.Clicked += OnClickTotalEarn;
        snapScroll.PageSelected += ChangeRoom;
    }

    protected override void OnAttach() => Own(disposables);

    /// <summary>
    /// Ends the BookData subscription whenever the book is switched off; SetCurWorld makes a new
    /// one at the next opening.
    /// </summary>
    protected override void OnDisable() => disposables.Clear();

    protected override void OnUpdate()
    {
        // A release with nothing selected dismisses the bubble; with something selected, it stays.
        if (ToolTipObj.Node.ActiveSelf && Input.PointerReleased && Input.Selected is null)
            HideToolTip();
    }

    /// <summary>
    /// A book that is playing its way out counts as closed, so late callbacks leave it alone.
    /// </summary>
    private bool IsShown => Node.IsActive && !IsHiding;

    private static int PlacedFurniture(int world) =>
        Player.BookData.Count(piece => piece.WorldIdx == world && piece.Idx != ItemBookRoom.WorldPieceIdx);

    private static bool IsCompleteWithoutRoom(int world) =>
        PlacedFurniture(world) == ItemBookRoom.FurnitureCount && Player.GetBookData(world, ItemBookRoom.WorldPieceIdx) is null;

    private void OpenRoomPiece(bool isNew)
    {
        // The furniture's detail may have taken the book with it when it closed.
        if (!IsShown)
            return;
        int world = selectWorld;
        Root.UISystem.OpenUI<PopupCollectionInfo>(info => info.Set(world, ItemBookRoom.WorldPieceIdx), OnClose: () =>
        {
            if (!IsShown)
                return;
            RefreshReddot();
            if (isNew)
                CurPage?.ShowYelvastHeartEffect();
        });
    }

    /// <summary>Pays a piece's coins now and flies them from its slot to the roulette, where they are spent.</summary>
    private void Collect(BookData piece, bool withCount)
    {
        var row = Tables.GetTable<Collection>().GetData(piece.WorldIdx, piece.Idx);
        int coin = CoinOf(row);
        Player.EarnBookReward(piece.WorldIdx, piece.Idx);
        // The coins are added before the flight, so an interrupted animation loses none. With a
        // page loaded the HUD refresh is left to the flight, which is given RefreshUICurrency;
        // without one there is no flight, so it happens here.
        Player.SetReward((int)Config.RewardType.Currency, coin, row.count, refreshHUD: CurPage is null);
        SoundPlayer.Instance.PlaySound("collect");
        // Coins collected before the pages have loaded have nowhere to fly from.
        if (CurPage is null)
            return;
        var from = CurPage.getFurnitureTrans(piece.Idx).WorldPosition;
        UtilityVelnor.GoodsGetEffect(from, Screen.Bounds.Center, RouletteBtn.Node.WorldPosition, (int)Config.RewardType.Currency,
            coin, withCount ? $"{row.count}" : "", Player.RefreshUICurrency);
    }

    private void LoadPages()
    {
        if (isLoadingPages)
            return;
        isLoadingPages = true;
        LoadPage(Worlds[0].world);
    }

    private void LoadPage(int world) => Templates.Load($"{PageAddress}{world:D2}", template =>
    {
        // The load can finish after the book has been destroyed.
        if (template is null || !this.IsAlive())
            return;
        var page = template.Create<ItemBookRoom>(snapScroll.Content);
        page.Node.Name = $"Room_{world}";
        page.Set(world, OnClickFurniture);
        RoomLst.Add(page);
        // Side by side at once, so that while the popup pops in only the page it opens on is drawn.
        if (!snapScroll.Enabled)
            LayPages();
        if (Worlds.Exists(row => row.world == world + 1))
            LoadPage(world + 1);
    });

    private IEnumerator WaitForPages()
    {
        yield return Wait.Until(() => RoomLst.Count >= Worlds.Count);
        // The book may have been closed during the wait; the next opening then shows the world
        // itself.
        if (IsShown)
            SetCurWorld(true);
    }

    private void SnapTo(int page)
    {
        isSnapping = true;
        snapScroll.GoTo(page, atOnce: !hasSnapped);
        isSnapping = false;
        hasSnapped = true;
        if (!snapScroll.Enabled)
            LayPages();
    }

    private void HideToolTip()
    {
        // Hiding alone would not be enough: a sequence still in its delay would bring the bubble
        // back.
        Tweens.Kill(TalkId);
        ToolTipObj.SetActive(false);
    }
}
