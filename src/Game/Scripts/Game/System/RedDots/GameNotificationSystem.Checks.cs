/*
 * Decides which passive red dots are lit by testing the player's present state against the data
 * tables. CheckNotification is the way in: it sends a category either to a yes-or-no condition,
 * whose answer SetGlobal turns into one entry, or to a check that walks rooms, stands or cards and
 * calls SetForTarget for them. Nothing is watched here, so an entry stays as it was until its
 * category is checked again. Entries go into CurGameNotifications, except those of the stake-out
 * cards, which go into GameNotifications.
 */
using static HardTimber.GameNotificationSystem.NotificationCategory;

namespace HardTimber;

// The conditions of the passive red dots.
public sealed partial class GameNotificationSystem
{
    /// <summary>
    /// What All runs. A passive category missing here would be refreshed only when asked for by
    /// name, and All itself must stay out or CheckNotification would call itself forever.
    /// </summary>
    private static readonly NotificationCategory[] PassiveCategories =
    [
        CardLevelUpPossible, EquipCardLevelupPossible, CardDeployPossible, StakeoutCardLevelupPossible, AbilityLevelPossible,
        RoulettePossible, EarnRoomRewardPossible, TowerUpPossible, EarnRoomRewardAllPossible, DailyPackageADsPossible,
    ];

    /// <summary>Works a passive category out again, or all of them. Any other category is left alone.</summary>
    public void CheckNotification(NotificationCategory category)
    {
        if (category == All)
            Array.ForEach(PassiveCategories, CheckNotification);
        else if (category == EquipCardLevelupPossible)
            EquipCardLevelupCheck();
        else if (category == CardDeployPossible)
            CardDeployPossibleCheck();
        else if (category == StakeoutCardLevelupPossible)
            StakeOutLevelupCheck();
        else if (GlobalCondition(category) is { } holds)
            SetGlobal(NotificationType.Passive, category, holds);
    }

    /// <summary>
    /// Null and false differ: false removes a lit entry, while null tells CheckNotification that
    /// the category has no condition here and its entries must not be touched.
    /// </summary>
    private static bool? GlobalCondition(NotificationCategory category) => category switch
    {
        CardLevelUpPossible => CardLevelUpPossibleCheck(),
        AbilityLevelPossible => AbilityLevelPossibleCheck(),
        RoulettePossible => RoulettePossibleCheck(),
        EarnRoomRewardPossible => RoomRewardPossibleCheck(),
        TowerUpPossible => TowerUpPossibleCheck(),
        EarnRoomRewardAllPossible => RoomRewardAllPossibleCheck(),
        DailyPackageADsPossible => DailyPackageAdsPossibleCheck(),
        _ => null,
    };

    private static bool CardLevelUpPossibleCheck() => Player.CurManagerData.Any(card =>
    {
        var need = Tables.GetTable<Card>().GetUpgradeData(card.ManagerIdx, card.ManagerLv);
        return card.ManagerCount >= need.needCard && Player.Hotdog.Value >= need.needCurrency;
    });

    private static bool AbilityLevelPossibleCheck() =>
        Player.StageIdx.Value >= Tables.Gate("ability") && Player.AbilityData.Any(ability =>
        {
            // The price grows with the level: with a cost of 100 and an upgrade_cost of 50, level
            // 3 needs 100 + 3 * 50 = 250 coins.
            var row = Tables.GetTable<Ability>().GetData(ability.AbilityIdx);
            return ability.AbilityLv <= row.max_level && Player.MiniCoin.Value >= row.cost + ability.AbilityLv * row.upgrade_cost;
        });

    private static bool RoulettePossibleCheck() =>
        Player.RouletteCoin.Value >= Tables.GetTable<Roulette>().GetData(Player.StageIdx.Value).cost;

    /// <summary>
    /// Lit by a piece not yet received, one whose timer has run out, or an earlier stage without a
    /// record. At stage 4 that looks at stages 1 to 3; Math.Max keeps the count from going negative
    /// at stage 0, where Range would throw.
    /// </summary>
    private static bool RoomRewardPossibleCheck() =>
        Player.BookData.Any(piece => piece.isReceive == 0 || HasCooledDown(piece))
        || Enumerable.Range(1, Math.Max(0, Player.StageIdx.Value - 1)).Any(stage => Player.GetBookData(stage) is null);

    private static bool TowerUpPossibleCheck() => Player.IAPPoint > 0;

    /// <summary>
    /// The count is tested because All is true for an empty collection, which would light the dot
    /// with nothing to collect.
    /// </summary>
    private static bool RoomRewardAllPossibleCheck() =>
        Player.BookData.Count > 0 && Player.BookData.All(HasCooledDown) && Player.StageIdx.Value >= Tables.Gate("collection");

    private static bool DailyPackageAdsPossibleCheck() =>
        Player.ShopData.packageDatas.Find(package => package.PackageIdx == ShopSystem.FreeDailyPackageIdx) is not { } free
        || free.LastPurchaseTime == default
        || free.LastPurchaseTime.AddDays(1) < Player.DailyResetTime;

    private static bool HasCooledDown(BookData piece) => TimerSystem.SecondsLeft(piece) <= 0;

    private static void CardDeployPossibleCheck()
    {
        // Leaves before the event roulette as well, so without room data no deployment entry
        // changes.
        if (Player.CurStageData?.RoomState.Values is not { } rooms)
            return;

        var stageRows = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx);
        foreach (var room in rooms.Where(room => room.IsOpend))
        {
            // An open room that is not among this stage's rows is passed on with no free stand,
            // which removes its entry.
            bool isOnStage = stageRows.Any(row => row.object_idx == room.RoomIndex);
            CheckDeployment(room.RoomIndex, isOnStage ? room.FirstFreeStand() : null, rooms);
        }

        if (GameRoot.isEventMode)
        {
            int roulette = Tables.GetTable<EventInfo>().GetData(GameRoot.Instance.EventManager.OpendEvent).roulette_idx;
            CheckDeployment(roulette, Player.EvtRouletteData.FirstFreeStand(), [Player.EvtRouletteData]);
        }
    }

    /// <summary>
    /// The room alone is the key, so it has one entry, whose group is the stand to fill. When stand
    /// 2 is taken and 3 is the next free one, the entry's group changes from 2 to 3. A card counts
    /// as idle only if its type suits the room and no room in staffed has it.
    /// </summary>
    private static void CheckDeployment(int roomIdx, int? freeStand, IEnumerable<IStaffedRoom> staffed)
    {
        int cardType = Tables.GetTable<RoomInfo>().GetData(roomIdx).card_type;
        bool hasIdleCard = freeStand is not null && Player.CurManagerData.Any(card =>
            Tables.GetTable<Card>().GetData(card.ManagerIdx).type == cardType
            && !staffed.Any(room => room.Officers().Contains(card.ManagerIdx)));
        SetForTarget(Player.CurGameNotifications, CardDeployPossible, roomIdx, NoTarget, hasIdleCard ? freeStand : null);
    }

    private static void EquipCardLevelupCheck()
    {
        // Missing stage data counts as no rooms, so the event roulette below is still checked.
        foreach (var room in (Player.CurStageData?.RoomState ?? []).Values.Where(room => room.IsOpend))
            CheckStands(room.RoomIndex, room);
        if (GameRoot.isEventMode)
            CheckStands(Player.EvtRouletteData.RouletteIdx, Player.EvtRouletteData);
    }

    private static void CheckStands(int roomIdx, IStaffedRoom room)
    {
        // Stands count from 1 and are part of the key, so two stands of one room can be lit at
        // once. A stand for which no card is found gets null and loses its entry.
        for (int stand = 1; stand <= Config.MAX_JAILER_COUNT; stand++)
        {
            bool isLit = CanLevelUp(Player.GetManagerData(room.Stand(stand).Value));
            SetForTarget(Player.CurGameNotifications, EquipCardLevelupPossible, roomIdx, stand, isLit ? stand : null);
        }
    }

    // The yard belongs to the normal stage, whichever is running.
    private static void StakeOutLevelupCheck()
    {
        foreach (var row in Tables.GetTable<Card>().DataList)
        {
            if (row.type != (int)Config.E_CARDTYPE.StakeOut || Player.GetManagerData(row.idx) is null)
                continue;
            bool isLit = CanLevelUp(Player.ManagerData.FirstOrDefault(card => card.ManagerIdx == row.idx));
            // NoTarget and null are not the same here: NoTarget lights the card's entry without a
            // group, null removes it.
            SetForTarget(Player.GameNotifications, StakeoutCardLevelupPossible, row.idx, NoTarget, isLit ? NoTarget : null);
        }
    }

    /// <summary>
    /// Both the spare cards and the hotdogs must suffice for the card's grade and present level. If
    /// 10 cards and 500 hotdogs are needed, 10 and 499 are not enough.
    /// </summary>
    private static bool CanLevelUp(ManagerData? card)
    {
        if (card is null)
            return false;
        int grade = Tables.GetTable<Card>().GetData(card.ManagerIdx).grade;
        var need = Tables.GetTable<CardUpgrade_Value>().GetData(grade, card.ManagerLv);
        return card.ManagerCount >= need.need_card_count && Player.Hotdog.Value >= need.upgrade_cost;
    }
}
