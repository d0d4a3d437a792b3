using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>A room with a level and three officer stands: an ordinary room, or the event roulette.</summary>
public interface IStaffedRoom
{
    int Level { get; set; }
    int Manager { get; set; }
    int Manager2 { get; set; }
    int Manager3 { get; set; }

    ReactiveProperty<int> LevelProperty { get; }
    ReactiveProperty<int> ManagerProperty { get; }
    ReactiveProperty<int> Manager2Property { get; }
    ReactiveProperty<int> Manager3Property { get; }

    /// <summary>Puts a card on stand <paramref name="idx"/> (1 to 3) and saves.</summary>
    void EquipManager(int idx, int manager);

    void UnEquipManager(int idx);
}

/// <summary>What ordinary rooms and the event roulette do alike.</summary>
public static class StaffedRoom
{
    /// <summary>What an empty stand holds. Any card index of 0 or less counts as empty.</summary>
    public const int Vacant = -1;

    /// <summary>The card on stand 1 or 2; every other number means stand 3.</summary>
    public static ReactiveProperty<int> Stand(this IStaffedRoom room, int idx) => idx switch
    {
        1 => room.ManagerProperty,
        2 => room.Manager2Property,
        _ => room.Manager3Property,
    };

    /// <summary>The cards on the stands that are taken, in stand order.</summary>
    public static IEnumerable<int> Officers(this IStaffedRoom room) =>
        new[] { room.Manager, room.Manager2, room.Manager3 }.Where(card => card > 0);

    public static int? FirstFreeStand(this IStaffedRoom room) =>
        room.Manager <= 0 ? 1 : room.Manager2 <= 0 ? 2 : room.Manager3 <= 0 ? 3 : null;

    internal static void BindLevelAndStands(this IStaffedRoom room)
    {
        SaveRecord.Bind(room.LevelProperty, room.Level, level => room.Level = level);
        SaveRecord.Bind(room.ManagerProperty, room.Manager, card => room.Manager = card);
        SaveRecord.Bind(room.Manager2Property, room.Manager2, card => room.Manager2 = card);
        SaveRecord.Bind(room.Manager3Property, room.Manager3, card => room.Manager3 = card);
    }

    internal static void SetStand(this IStaffedRoom room, int idx, int card)
    {
        room.Stand(idx).Value = card;
        CheckRedDots();
    }

    internal static void CheckRedDots() =>
        UserDataSystem.CheckRedDots(NotificationCategory.CardDeployPossible, NotificationCategory.EquipCardLevelupPossible);

    /// <summary>Spends the price of a level, or shows the no-money toast.</summary>
    internal static bool TryPay(BigInteger price)
    {
        var player = GameRoot.Instance.UserData;
        bool canPay = price <= player.Money.Value;
        if (canPay)
            player.ConsumMoney(price);
        else
            ToastMessagePopup.Open("str_toast_title_nomoney", "str_toast_desc_nomoney");
        return canPay;
    }
}
