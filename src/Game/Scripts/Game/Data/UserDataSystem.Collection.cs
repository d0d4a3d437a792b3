using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// What the player gathers on the side: abilities, the collection book and the points tower.
public sealed partial class UserDataSystem
{
    private const int StagesPerWorld = 10;

    public AbilityData? GetAbilityData(int idx) => AbilityData.FirstOrDefault(ability => ability.AbilityIdx == idx);

    /// <summary>The piece that a stage makes; null when it has not been placed.</summary>
    public BookData? GetBookData(int stageIdx) =>
        GetBookData((stageIdx - 1) / StagesPerWorld + 1, (stageIdx - 1) % StagesPerWorld + 1);

    public BookData? GetBookData(int worldIdx, int idx) =>
        BookData.FirstOrDefault(piece => piece.WorldIdx == worldIdx && piece.Idx == idx);

    /// <summary>Places a piece with its whole cool-down to wait. Does not save: the caller does.</summary>
    public BookData AddBookData(int worldIdx, int idx)
    {
        var piece = new BookData();
        piece.Create(worldIdx, idx);
        StartCoolDown(piece);
        BookData.Add(piece);
        CheckBookRedDots();
        return piece;
    }

    /// <summary>Starts a piece's cool-down again. The caller grants its coins.</summary>
    public void EarnBookReward(int worldIdx, int idx)
    {
        if (GetBookData(worldIdx, idx) is not { } piece)
            return;
        StartCoolDown(piece);
        CheckBookRedDots();
        Save(SaveDataType.BookData);
    }

    public void AddIAPPoint() => ChangeTowerPoints(1);

    /// <summary>Spends a point on a floor. The caller has tested for the point and pays the floor's reward.</summary>
    public void StepUpIAPTower()
    {
        IAPTowerStep = Tally.Add(IAPTowerStep, 1);
        ChangeTowerPoints(-1);
    }

    private static void StartCoolDown(BookData piece)
    {
        piece.earnItemTime = TimeSystem.GetCurTime();
        piece.RemainTimeProperty.Value = Tables.GetTable<Collection>().GetData(piece.WorldIdx, piece.Idx).cooltime;
    }

    private static void CheckBookRedDots() =>
        CheckRedDots(NotificationCategory.EarnRoomRewardPossible, NotificationCategory.EarnRoomRewardAllPossible);

    private void ChangeTowerPoints(int change)
    {
        IAPPoint = Tally.Add(IAPPoint, change);
        CheckRedDots(NotificationCategory.TowerUpPossible);
        Save(SaveDataType.UserData);
    }
}
