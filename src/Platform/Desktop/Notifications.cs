namespace HardTimber.Platform;

/// <summary>A kind of notification, as the system lists it to the player.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A notification that is due at a local time of the device.</summary>
public sealed record Reminder(
    int Id, string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);

/// <summary>Notifications that the game schedules for itself.</summary>
public interface INotifications
{
    IReadOnlyList<Reminder> Scheduled { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Replaces a reminder of the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(int id);

    void CancelAll();

    void ShowDue();
}

/// <summary>Keeps reminders while the program runs, and hands each to the desktop when its time comes.</summary>
public sealed class DesktopNotifications(IDevice device) : INotifications
{
    private readonly HashSet<string> channels = [];
    private readonly List<Reminder> scheduled = [];

    public IReadOnlyList<Reminder> Scheduled => scheduled;

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    public void Schedule(Reminder reminder)
    {
        Cancel(reminder.Id);
        if (channels.Contains(reminder.ChannelId))
            scheduled.Add(reminder);
    }

    public void Cancel(int id) => scheduled.RemoveAll(reminder => reminder.Id == id);

    public void CancelAll() => scheduled.Clear();

    public void ShowDue()
    {
        for (int i = scheduled.Count - 1; i >= 0; i--)
        {
            var reminder = scheduled[i];
            if (reminder.FireTime > Host.Clock.GetLocalNow().DateTime)
                continue;

            scheduled.RemoveAt(i);
            device.ShowNotification(reminder.Title, reminder.Text);
        }
    }
}
