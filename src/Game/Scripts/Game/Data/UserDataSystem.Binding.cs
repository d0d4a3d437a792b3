/*
 * Moves the normal game between the stored rows and the properties, fields and collections that
 * the running game uses. ConnectReadOnlyDatas fills the live side, the player's row first and the
 * rooms last. From there changes return by two ways: the subscriptions of WriteBackLiveValues put
 * currencies and a few switches into the row at once, while SyncSaveBefore copies the plain fields
 * and the collections' membership. A new stored field therefore needs a line in each direction.
 */
namespace HardTimber;

// Between the normal rows and the live state: rows to live at each load, live to rows at each change or before a save.
public sealed partial class UserDataSystem
{
    public void ConnectReadOnlyDatas()
    {
        // Has to run before ConnectRooms, which tests the StageIdx and Rebirth that this sets.
        ConnectUser(Rows.userData);
        Refill(ItemData, Rows.itemData);
        Refill(QuestData, Rows.questData);
        Refill(AbilityData, Rows.abilityData);
        Refill(BookData, Rows.bookData);
        Refill(ManagerData, Rows.managerData);
        Refill(ExchangeData, Rows.exchangeData);
        Refill(ShopData.packageDatas, Rows.packageData);
        ShopData.randomCardData = Rows.randomCardData;
        FishData.Create(Rows.freefishData);
        if (Rows.roomData.Count > 0)
            ConnectRooms();
    }

    /// <summary>Copies into the normal rows whatever no write-back has put there already.</summary>
    public void SyncSaveBefore()
    {
        SyncUser(Rows.userData);
        // Each spread makes a new list, so the Clear in a later Refill empties only the live
        // collection and not the rows it is about to read.
        Rows.itemData = [.. ItemData];
        Rows.abilityData = [.. AbilityData];
        Rows.questData = [.. QuestData];
        Rows.bookData = [.. BookData];
        Rows.managerData = [.. ManagerData];
        Rows.packageData = [.. ShopData.packageDatas];
        Rows.exchangeData = [.. ExchangeData];
        Rows.randomCardData = ShopData.randomCardData;
        Rows.freefishData = FishData;
        // StringToData leaves StageData null after replacing the stored game; the room rows then
        // stay as they are.
        if (StageData != null)
            Rows.roomData = [.. StageData.RoomState.Values];
    }

    /// <summary>
    /// The live collection takes the row objects themselves, so a change inside one is already in
    /// the rows; only additions and removals wait for SyncSaveBefore.
    /// </summary>
    private static void Refill<T>(ICollection<T> live, List<T> rows) where T : IReadOnlyData
    {
        live.Clear();
        foreach (var row in rows)
        {
            row.Create();
            live.Add(row);
        }
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so of two rows with RoomIndex 3 only the first is
    /// kept, and the next SyncSaveBefore drops the other from the rows.
    /// </summary>
    private static StageData StageOf(IEnumerable<RoomData> rooms) =>
        new() { RoomState = rooms.DistinctBy(room => room.RoomIndex).ToDictionary(room => room.RoomIndex) };

    /// <summary>
    /// The event flag is read at each change, not on subscribing, so one subscription serves both
    /// stages. The flag must be right before an amount is assigned, or the amount lands in the
    /// other stage's row.
    /// </summary>
    private static void WriteToRunningStage<T>(ReactiveProperty<T> live, Action<T> normal, Action<T> inEvent) =>
        live.Subscribe(value => (GameRoot.isEventMode ? inEvent : normal)(value));

    private static int TokenOrDefault(int token) => token == 0 ? Config.BOOST_TOKE_ITEM : token;

    /// <summary>
    /// The subscriptions are not kept, so nothing here can end them. Each handler looks up Rows
    /// when it runs and so writes to the row that is current then.
    /// </summary>
    private void WriteBackLiveValues()
    {
        WriteToRunningStage(Money,
            money => Rows.userData.Money = SaveText.FromAmount(money),
            money => Rows.evtUserData.Money = SaveText.FromAmount(money));
        WriteToRunningStage(StoreMoney,
            money => Rows.userData.StoreMoney = SaveText.FromAmount(money),
            money => Rows.evtUserData.StoreMoney = SaveText.FromAmount(money));
        WriteToRunningStage(Hotdog, count => Rows.userData.Hotdog = count, count => Rows.evtUserData.Hotdog = count);
        Cash.Subscribe(gems => Rows.userData.Cash = gems);
        PiggyCash.Subscribe(gems => Rows.userData.PiggyCash = gems);
        MiniCoin.Subscribe(coins => Rows.userData.MiniCoin = coins);
        RouletteCoin.Subscribe(coins => Rows.userData.RouletteCoin = SaveText.FromAmount(coins));
        isMaxUpgrade.Subscribe(isOn => Rows.userData.isMaxUpgrade = isOn);
        InUseBoostToken.Subscribe(token => Rows.userData.InUseBoostToken = token);
    }

    private void ConnectUser(UserData row)
    {
        // Null is replaced in the row as well, so ToAmount gets a number and the next save stores
        // one.
        row.StoreMoney ??= "0";
        row.RouletteCoin ??= "0";
        // A bus's load is still counted in StoreMoney, so dropping it here loses nothing, and a
        // later RemoveInBusMoney moves 0 rather than an amount from before the load.
        InBusMoney = 0;
        Money.Value = SaveText.ToAmount(row.Money);
        StoreMoney.Value = SaveText.ToAmount(row.StoreMoney);
        Hotdog.Value = row.Hotdog;
        Cash.Value = row.Cash;
        PiggyCash.Value = row.PiggyCash;
        MiniCoin.Value = row.MiniCoin;
        RouletteCoin.Value = SaveText.ToAmount(row.RouletteCoin);
        Language = (Config.Language)row.language;
        isMaxUpgrade.Value = row.isMaxUpgrade;
        ConnectCounters(row);
        // EarnMoney, for one, leaves UIMoney behind, so the displayed amounts are brought level
        // here.
        RefreshUICurrency();
        InUseBoostToken.Value = row.InUseBoostToken = TokenOrDefault(row.InUseBoostToken);
        // Stages count from 1: GetBookData turns stage 1 into world 1, piece 1, but 0 would give
        // piece 0.
        StageIdx.Value = row.StageIdx == 0 ? 1 : row.StageIdx;
        SaveText.ReadOrders(row.QuestActiveOrder, QuestActiveOrders);
        SaveText.ReadDistinct(row.BuyInappIDs, BuyInappIds);
        SaveText.ReadDistinct(row.Tutorial, Tutorial);
        SaveText.ReadRedDots(row.GameNotifications, GameNotifications);
    }

    /// <summary>
    /// These have no subscription; a change reaches the row only through SyncUser and its two
    /// helpers.
    /// </summary>
    private void ConnectCounters(UserData row)
    {
        IAPPoint = row.IAPPoint;
        IAPTowerStep = row.TowerStep;
        IAPCount = row.InAppCount;
        QuestRewardCnt = row.QuestRewardCnt;
        AccQuestRewardCnt = row.AccQuestRewardCnt;
        ADRewardCnt = row.ADRewardCnt;
        IsGoBrannockLink = row.isGoBrannockLink;
        isGoYelvastLink = row.isGoYelvastLink;
        isGoQuorrinLink = row.isGoQuorrinLink;
        isGoTamselLink = row.isGoTamselLink;
        isGoGorbelLink = row.isGoGorbelLink;
        isGoSennickLink = row.isGoSennickLink;
        isGoDravelLink = row.isGoDravelLink;
        isGetPenaltyMinigame = row.isGetMinigamepenalty;
        Rebirth = row.Rebirth;
        ResetCnt = row.ResetCnt;
    }

    /// <summary>An officer on a stand that the player has not reached yet is sent home.</summary>
    private void ConnectRooms()
    {
        // With a gate of 5, stage 4 is locked and stage 5 is not; one rebirth opens the slot at
        // any stage.
        bool IsLocked(string feature) => StageIdx.Value < Tables.Gate(feature) && Rebirth < 1;
        bool isSecondLocked = IsLocked("jailer_2nd_slot");
        bool isThirdLocked = IsLocked("jailer_3rd_slot");
        foreach (var room in Rows.roomData)
        {
            room.Create();
            if (isSecondLocked)
                room.Manager2Property.Value = StaffedRoom.Vacant;
            if (isThirdLocked)
                room.Manager3Property.Value = StaffedRoom.Vacant;
        }
        StageData = StageOf(Rows.roomData);
    }

    /// <summary>
    /// Currencies and the boost token are left out because WriteBackLiveValues has already stored
    /// them.
    /// </summary>
    private void SyncUser(UserData row)
    {
        SyncLifelong(row);
        SyncRebirthProof(row);
        // These last four belong to the run, so they stay out of the two helpers, whose fields
        // outlive a rebirth.
        row.QuestActiveOrder = SaveText.FromOrders(QuestActiveOrders);
        row.GameNotifications = SaveText.FromRedDots(GameNotifications);
        row.StageIdx = StageIdx.Value;
        row.isGetMinigamepenalty = isGetPenaltyMinigame;
    }

    /// <summary>The plain fields that belong to the player rather than to the run: even a reset keeps them.</summary>
    private void SyncLifelong(UserData row)
    {
        row.BuyInappIDs = SaveText.Join(BuyInappIds);
        row.Tutorial = SaveText.Join(Tutorial);
        row.language = (int)Language;
        row.isGoBrannockLink = IsGoBrannockLink;
        row.isGoYelvastLink = isGoYelvastLink;
        row.isGoQuorrinLink = isGoQuorrinLink;
        row.isGoTamselLink = isGoTamselLink;
        row.isGoGorbelLink = isGoGorbelLink;
        row.isGoSennickLink = isGoSennickLink;
        row.isGoDravelLink = isGoDravelLink;
        row.Rebirth = Rebirth;
        row.ResetCnt = ResetCnt;
    }

    /// <summary>The plain fields that a rebirth keeps and a reset does not.</summary>
    private void SyncRebirthProof(UserData row)
    {
        // The pairs must mirror ConnectCounters, where some names differ: IAPTowerStep is stored
        // as TowerStep and IAPCount as InAppCount.
        row.IAPPoint = IAPPoint;
        row.TowerStep = IAPTowerStep;
        row.InAppCount = IAPCount;
        row.QuestRewardCnt = QuestRewardCnt;
        row.AccQuestRewardCnt = AccQuestRewardCnt;
        row.ADRewardCnt = ADRewardCnt;
    }
}
