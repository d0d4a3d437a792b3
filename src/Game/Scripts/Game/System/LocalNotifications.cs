/*
 * Hands each call on to the device's notification service, with one shared channel and icon pair.
 * Init registers the channel that every scheduled notification names by ChannelID, so call it
 * before scheduling.
 */
namespace HardTimber;

/// <summary>Schedules and cancels the game's notifications on the device.</summary>
public sealed class LocalNotifications : Component
{
    public const string ChannelID = "yelvast_channel";
    public const string ChannelName = "Yelvast Channel";
    public const string ChannelDescription = "Generic notifications";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    private const int DefaultImportance = 3;

    private static INotifications Service => Services.Current.Notifications;

    public void Init() => Service.RegisterChannel(new(ChannelID, ChannelName, ChannelDescription, DefaultImportance));

    public void CallNotification(int notificationID, string title, string text, double seconds)
    {
        // A delay of zero or less schedules nothing. Otherwise the delay is added to the local
        // clock: 30 seconds at 12:00:00 fires at 12:00:30.
        if (seconds > 0)
            CallNotification(notificationID, title, text, Host.Clock.GetLocalNow().DateTime.AddSeconds(seconds));
    }

    public void CallNotification(int notificationID, string title, string text, DateTime fireTime) =>
        Service.Schedule(new(notificationID, ChannelID, title, text, fireTime, SmallIcon, LargeIcon));

    /// <summary>
    /// Takes the id given to CallNotification out of play: this cancels every id, the method below
    /// just one.
    /// </summary>
    public void CancelAllLocalNotifications() => Service.CancelAll();

    public void CancelLocalNotification(int notificationID) => Service.Cancel(notificationID);
}
