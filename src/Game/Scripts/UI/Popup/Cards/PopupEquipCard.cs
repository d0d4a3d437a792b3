/*
 * Lets the player build a choice of officers in curEquipManager and writes it to the room only on
 * apply. Init loads the room's present officers and fills the tile rows; equipping, removing and
 * auto-equip then change the choice and end in RefreshList, which sorts and redraws. Apply queues
 * the cards that sit in other rooms, has each one confirmed, and then WriteSelection stores the
 * result and RefreshFloor updates the scene. Closing compares the choice with beforeEquipManager
 * and asks first if they differ.
 */
using System.Globalization;

namespace HardTimber;

/// <summary>Where the player chooses the officers of a room: a choice is built here and written to the room on apply.</summary>
[UIPath("UI/Popup/PopupEquipCard")]
public sealed partial class PopupEquipCard : UIBase, IPressHandler
{
    private const int TutorialStage = 3;
    private const int TutorialRoom = 32304;

    /// <summary>
    /// Tiles of owned cards, in the order of the owned row; noHasItems holds those for hire.
    /// RefreshList moves a tile across once its card is owned.
    /// </summary>
    private readonly List<ItemEquipCard> suitableItems = [];
    private readonly List<ItemEquipCard> noHasItems = [];
    private readonly List<Toggle> toggles = [];
    private int mRoomIdx;
    /// <summary>
    /// The choice in seat order: the first entry takes the first seat. Nothing is stored until
    /// WriteSelection runs.
    /// </summary>
    private readonly List<int> curEquipManager = [];
    private readonly List<int> beforeEquipManager = [];
    private bool beforeAuto;
    private int MaxJailerCnt = 1;
    private E_SORTING curSorting;
    private RoomInfoData m_roomInfo;
    private readonly Queue<int> checkCard = new();

    /// <summary>
    /// The order is relied on: even values descend and odd ones ascend, which picks the arrows, and
    /// each pair shares one label. Max is the number of modes, so new ones go in as pairs before
    /// it.
    /// </summary>
    public enum E_SORTING
    {
        E_Grade_Des,
        E_Grade_Asc,
        E_Skill_Des,
        E_Skill_Asc,
        E_Level_Des,
        E_Level_Asc,
        Max,
    }

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static Card Cards => Tables.GetTable<Card>();

    private bool IsRoulette => m_roomInfo.type == Config.ROULETTE_TYPE;

    /// <summary>
    /// Reads both m_roomInfo and mRoomIdx, so Init sets these two first. It is null for a room that
    /// has no record yet.
    /// </summary>
    private IStaffedRoom? RoomRecord => IsRoulette ? Player.EvtRouletteData : GameRoot.RoomData(mRoomIdx);

    public void Init(int roomIdx)
    {
        foreach (var dim in equipCardDim)
            dim.SetActive(true);
        suitableItems.Clear();
        noHasItems.Clear();
        curEquipManager.Clear();
        beforeEquipManager.Clear();
        m_roomInfo = Tables.GetTable<RoomInfo>().GetData(roomIdx);
        MaxJailerCnt = SeatsOpen();

        mRoomIdx = roomIdx;
        var officers = RoomRecord?.Officers().ToList() ?? [];
        beforeEquipManager.AddRange(officers);
        curEquipManager.AddRange(officers);
        beforeAuto = Player.isRoomAuto(roomIdx, -1);

        // Tiles are reused between rooms: all are hidden here, and FillRows switches on as many as
        // it needs.
        foreach (var tile in listObj.Content.Children.Concat(immediatelyList.Content.Children))
            tile.SetActive(false);
        DrawRoomHeader();
        FillRows();

        SetEquipManagerInfo();
        if (toggles.Count == 0)
            CreateSortToggles();
        // Set silently so that the change handler does not run; SetSorting is called once below,
        // when the list is already closed.
        toggles[0].SetSilently(true);
        // ShowToggle disables the button until its tween ends, so an opening of the popup does not
        // depend on that having happened.
        sortingDropdown.Enabled = true;
        sortingList.SetActive(false);
        SetSorting(0, true);
    }

    public bool isEquipManager(int idx) => curEquipManager.Contains(idx);

    /// <summary>
    /// Returns false when the open seats are full. It does not look for duplicates, so a caller
    /// that might repeat a card asks isEquipManager first.
    /// </summary>
    public bool EquipManager(int idx)
    {
        if (IsTutorialRoom && curEquipManager.Count == 0)
            Root.TutorialSystem.StartTutorial(TutorialKeys.EquipCard);
        if (curEquipManager.Count >= MaxJailerCnt)
            return false;

        curEquipManager.Add(idx);
        RefreshList();
        return true;
    }

    public void UnEquipManager(int idx)
    {
        // Later cards move up: removing 5 from 5, 8, 9 puts 8 in the first seat. A card that is
        // not in the choice changes nothing.
        curEquipManager.Remove(idx);
        RefreshList();
    }

    public void RefreshList()
    {
        // FindAll returns a new list, so noHasItems can be shortened inside the loop. The second
        // test keeps a card from getting two tiles in the owned row.
        foreach (var tile in noHasItems.FindAll(tile => IsOwned(tile.Idx) && !suitableItems.Exists(owned => owned.Idx == tile.Idx)))
        {
            tile.Node.SetParent(listObj.Content);
            tile.Init(tile.Idx, mRoomIdx, false);
            suitableItems.Add(tile);
            noHasItems.Remove(tile);
        }

        suitableItems.Sort(CompareOwned);
        foreach (var (i, tile) in suitableItems.Index())
        {
            // Sorting changes only the list, so the nodes are put in the same order for the row on
            // screen to follow.
            tile.Node.SetSiblingIndex(i);
            tile.SetCardInfo();
            tile.SetButtonRefresh();
        }

        LockObj.SetActive(suitableItems.Count == 0);
        SetEquipManagerInfo();
    }

    /// <summary>
    /// Refreshes the buttons of the owned tiles except the one named, and of the seats in use. A
    /// press on the popup passes -1 to spare none.
    /// </summary>
    public void TurnoffBtns(int idx)
    {
        foreach (var tile in suitableItems.Where(tile => tile.Idx != idx))
            tile.SetButtonRefresh();
        foreach (var tile in equipCard.Where(tile => tile.Node.ActiveSelf))
            tile.SetButtonRefresh();
    }

    /// <summary>The tile at that place of the owned row.</summary>
    public ItemEquipCard? GetLoadCardItem(int idx) => suitableItems.Count == 0 ? null : suitableItems[idx];

    public ItemEquipCard? GetEquipCardItem(int idx) => idx >= Config.MAX_JAILER_COUNT ? null : equipCard[idx];

    public void SetSorting(int idx, bool isOn)
    {
        // A toggle also reports being switched off; only the one switched on decides the mode.
        if (!isOn)
            return;
        sortingText.Text = SortName(idx);
        curSorting = (E_SORTING)idx;
        sortingArrow[1].SetActive(idx % 2 == 1);
        sortingArrow[2].SetActive(idx % 2 == 0);
        RefreshList();
        ShowToggle(false);
    }

    public void onClickSortDownDrop() => ShowToggle(!sortingList.Node.ActiveSelf);

    public void onClickAutoEquip()
    {
        var candidates = AutoEquipChoice();
        // Emptied only once there is something to put in, or Apply would clear the room behind the old cards.
        if (candidates.Count == 0)
        {
            ToastMessagePopup.Open("str_no_officer");
            return;
        }

        curEquipManager.Clear();
        // The candidates come best first, so with two open seats and five candidates the first two
        // are taken.
        curEquipManager.AddRange(candidates.Take(MaxJailerCnt));
        if (IsTutorialRoom && curEquipManager.Count > 0)
            Root.TutorialSystem.StartTutorial(TutorialKeys.EquipCard);
        RefreshList();
    }

    public void onClickUnEquipAll()
    {
        curEquipManager.Clear();
        RefreshList();
    }

    public void onClickApply()
    {
        checkCard.Clear();
        foreach (int card in curEquipManager)
        {
            // Only cards seated in another room need a confirmation; those that are free or
            // already here go straight through.
            int room = Cards.getEquipRoom(card);
            if (room > 0 && room != mRoomIdx)
                checkCard.Enqueue(card);
        }
        StartEquipCheck();
    }

    public void onClickCheckChange()
    {
        // The order of seats does not count as a change: 4, 7 against 7, 4 is equal. A removal
        // shows in the count, and a swap shows as a card that was not there before.
        bool isChanged = curEquipManager.Count != beforeEquipManager.Count
            || curEquipManager.Exists(card => card > 0 && !beforeEquipManager.Contains(card));
        if (!isChanged)
        {
            Hide();
            return;
        }

        Root.UISystem.OpenUI<PopupEquipCloseConfirm>(popup => popup.ShowConfirm(onClickApply, Hide));
    }

    /// <summary>
    /// Handles one queued card per call and passes itself on as the callback for the next. With two
    /// cards from other rooms it runs three times, and the last call, with the queue empty, writes
    /// the choice.
    /// </summary>
    public void StartEquipCheck()
    {
        // A confirmation may answer after this copy has been closed from under it.
        if (!Node.IsActive || IsHiding)
            return;
        if (checkCard.TryDequeue(out int next))
        {
            Root.UISystem.OpenUI<PopupCardChange>(popup => popup.Init(next, mRoomIdx, StartEquipCheck));
            return;
        }

        Root.UISystem.CloseUI<PopupCardChange>();
        var newSlots = WriteSelection(out bool isAuto);
        if (newSlots.Count > 0)
        {
            // Only the step from manual to automatic counts; a room that ran by itself before is
            // not announced again.
            bool setAuto = isAuto && !beforeAuto;
            if (IsRoulette)
                PlayRouletteEquipAni(setAuto, newSlots);
            else
                PlayEquipAni(setAuto, newSlots);
        }

        RefreshFloor();
        Hide();
    }

    public int CompareBuff(int cardA, int cardB, bool isDes) =>
        isDes ? SkillRatio(cardB).CompareTo(SkillRatio(cardA)) : SkillRatio(cardA).CompareTo(SkillRatio(cardB));

    public void BuyCard(int idx)
    {
    }

    public void OnPointerDown(Pointer pointer) => TurnoffBtns(-1);

    public void OnPointerUp(Pointer pointer)
    {
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        foreach (var scroll in (ScrollView[])[listObj, immediatelyList])
        {
            // The rows stay disabled until OnShowAfter enables them, and each opening starts at
            // position 0.
            scroll.Enabled = false;
            scroll.NormalizedPosition = 0;
        }
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        listObj.Enabled = immediatelyList.Enabled = true;
    }

    // Its own buttons only: the close button asks first when the choice has changed.
    protected override void OnCreate()
    {
        closeBtn?.Clicked += onClickCheckChange;
        sortingDropdown.Clicked += onClickSortDownDrop;
        AutoEquipBtn.Clicked += onClickAutoEquip;
        ApplyBtn.Clicked += onClickApply;
    }

    private bool IsTutorialRoom => Player.StageIdx.Value == TutorialStage && mRoomIdx == TutorialRoom;

    private static bool IsOwned(int cardIdx) => Player.GetManagerData(cardIdx) is not null;

    /// <summary>
    /// Both directions of a criterion share a text: modes 0 and 1 give 01, 2 and 3 give 02, 4 and 5
    /// give 03.
    /// </summary>
    private static string SortName(int idx) => Tables.Text($"str_sorting_0{idx / 2 + 1}");

    // Counted on the normal stage's progress, also while the event runs, where every seat is open.
    private static int SeatsOpen()
    {
        int stage = Player.StageIdx.Value;
        // The highest gate is tested first, so below this line at most two seats can be open.
        if (GameRoot.isEventMode || stage >= Tables.Gate("jailer_3rd_slot") || GameRoot.IsRebirth)
            return 3;
        return stage < Tables.Gate("jailer_2nd_slot") ? 1 : 2;
    }

    private void FillRows()
    {
        // The existing tiles are copied before the loop, because new ones are added under the same
        // content nodes while it runs.
        var (owned, missing) = (listObj.Content.Children.ToList(), immediatelyList.Content.Children.ToList());
        foreach (var card in Cards.DataList.Where(card => card.type == m_roomInfo.card_type && card.IsOnRunningStage()))
        {
            bool isOwned = IsOwned(card.idx);
            var (row, content, spare) = isOwned
                ? (suitableItems, listObj.Content, owned)
                : (noHasItems, immediatelyList.Content, missing);
            // The number of tiles already placed is also the index of the next spare: with 3
            // spares and 5 cards, three are reused and two are created.
            var tile = row.Count < spare.Count ? spare[row.Count].Get<ItemEquipCard>()! : itemPref().Under(content);
            tile.SetActive(true);
            tile.Init(card.idx, mRoomIdx, false);
            row.Add(tile);
        }
    }

    /// <summary>Clears the room's stands and seats the choice in order, taking each card from any other room first.</summary>
    /// <returns>The places in the choice that hold a card the room did not have.</returns>
    private List<int> WriteSelection(out bool isAuto)
    {
        using var batch = Player.SaveTogether();
        var record = RoomRecord;
        // Stands are numbered from 1, unlike the places in the choice. All are cleared first so
        // that the cards can be seated again in the chosen order.
        for (int stand = 1; stand <= Config.MAX_JAILER_COUNT; stand++)
            record?.UnEquipManager(stand);

        isAuto = false;
        List<int> newSlots = [];
        foreach (int card in curEquipManager)
        {
            int other = Cards.getEquipRoom(card);
            if (other > 0)
            {
                // The card leaves its old room before it is seated here, and that room's view is
                // refreshed at once if it is on the floor.
                Player.UnEquipmanager(other, card);
                InGameBase.Instance.GetPrisonRoomByIdx(other)?.equipManager();
            }

            if (IsRoulette)
                Player.EquipRouletteManager(card);
            else
                Player.EquipManager(mRoomIdx, card);
            // Asked again after each card, so the value after the last one counts; an empty choice
            // leaves it false.
            isAuto = Player.isRoomAuto(mRoomIdx, -1);
            foreach (var (slot, chosen) in curEquipManager.Index())
            {
                // Compares with the officers from Init: 4, 7 before and 7, 9 now gives place 1
                // only, since 7 merely moved. The outer loop repeats this scan for each card, so
                // places already noted are skipped.
                if (chosen > 0 && !beforeEquipManager.Contains(chosen) && !newSlots.Contains(slot))
                    newSlots.Add(slot);
            }
        }
        return newSlots;
    }

    private void RefreshFloor()
    {
        var floor = InGameBase.Instance;
        if (IsRoulette)
        {
            floor.GetRoulette()?.EquipJailer();
            return;
        }

        var room = floor.GetPrisonRoomByIdx(mRoomIdx);
        room?.equipManager();
        // True only if this room runs by itself and no other room of the current stage does.
        // Missing stage data counts as no other rooms.
        bool isFirstAuto = room?.isAuto == true && !(Player.CurStageData?.RoomState.Keys ?? Enumerable.Empty<int>())
            .Any(other => other != mRoomIdx && floor.GetPrisonRoomByIdx(other)?.isAuto == true);
        if (isFirstAuto)
        {
            Root.PluginSystem.AnalyticsProp.StageMetric("m_automate_layer",
                ("layer", room!.GetRealOrder().ToString(CultureInfo.InvariantCulture)));
        }
    }
}
