using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>An ability that was bought at least once. Its table row is <see cref="Tolv.AbilityData"/>.</summary>
public sealed class AbilityData : SaveRecord
{
    public int AbilityIdx { get; set; }
    public int AbilityLv { get; set; }

    /// <summary>The caller has tested and paid the price.</summary>
    public void IncreaseLevel()
    {
        AbilityLv++;
        Root.UserData.Save(SaveDataType.AbilityData);
        ApplyEffect(Tables.GetTable<Ability>().GetData(AbilityIdx).type_idx);
        UserDataSystem.CheckRedDots(NotificationCategory.AbilityLevelPossible);
    }

    /// <summary>Tells whoever keeps a value derived from this kind of ability; the other kinds are read when needed.</summary>
    public static void ApplyEffect(int type)
    {
        if (Tables.GetTable<RoomInfo>().DataList.Any(room => room.idx == type))
        {
            RefreshRoom(type);
            return;
        }

        switch (type)
        {
            case AbilityEffect.FlyOfferCoolTime:
                Root.FlyADSystem.CalculateCoolTimeByAbility();
                break;
            case AbilityEffect.FreeChestCoolTime:
                Root.ShopSystem.CalculateCoolTimeByAbility();
                break;
            case AbilityEffect.RandomCardResets:
                Root.ShopSystem.CalculateResetCntByAbility();
                break;
            case AbilityEffect.FishOfferCoolTime:
                Root.FishADSystem.CalculateCoolTimeByAbility();
                break;
        }
    }

    private static void RefreshRoom(int roomIdx)
    {
        if (Root.UserData.StageData?.RoomState.ContainsKey(roomIdx) != true)
            return;
        Root.BuffManager.CalculateBuffData(roomIdx);
        InGameBase.Instance.GetPrisonRoomByIdx(roomIdx)?.RefreshRoomLevel(true);
    }
}
