using System.Globalization;

namespace HardTimber;

/// <summary>The two kinds of text column: big amounts in decimal, and lists joined by semicolons.</summary>
internal static class SaveText
{
    private const char Separator = ';';

    public static string FromAmount(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A row written before the column existed holds no text, which reads as zero.</summary>
    public static BigInteger ToAmount(string? text) =>
        string.IsNullOrEmpty(text) ? BigInteger.Zero : BigInteger.Parse(text, CultureInfo.InvariantCulture);

    public static bool AreAmounts(params string?[] texts) =>
        texts.All(text => string.IsNullOrEmpty(text) || BigInteger.TryParse(text, CultureInfo.InvariantCulture, out _));

    public static string Join(IEnumerable<string> entries) => string.Join(Separator, entries);

    public static string[] Split(string? text) => text?.Split(Separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static string FromOrders(int[] orders) => Join(orders.Select(order => order.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Fills the quest slots that the text has a number for, and leaves the others.</summary>
    public static void ReadOrders(string? text, int[] orders)
    {
        foreach (var (slot, entry) in Split(text).Take(orders.Length).Index())
        {
            if (int.TryParse(entry, CultureInfo.InvariantCulture, out int order))
                orders[slot] = order;
        }
    }

    /// <summary>Adds the entries that are not held yet, because every load reads into the same collection.</summary>
    public static void ReadDistinct(string? text, ICollection<string> held)
    {
        foreach (string entry in Split(text))
        {
            if (!held.Contains(entry))
                held.Add(entry);
        }
    }

    /// <summary>Passive red dots are left out: the checks find them again.</summary>
    public static string FromRedDots(IEnumerable<GameNotificationData> dots) =>
        Join(dots.Where(dot => dot.Type == GameNotificationSystem.NotificationType.Once).Select(dot => dot.Category.ToString()));

    public static void ReadRedDots(string? text, ICollection<GameNotificationData> held)
    {
        const GameNotificationSystem.NotificationType once = GameNotificationSystem.NotificationType.Once;
        foreach (string name in Split(text).Intersect(Enum.GetNames<GameNotificationSystem.NotificationCategory>()))
        {
            var category = Enum.Parse<GameNotificationSystem.NotificationCategory>(name);
            if (!held.Any(dot => dot.Type == once && dot.Category == category))
                held.Add(new GameNotificationData(once, category, -1, -1));
        }
    }
}
