namespace HardTimber;

/// <summary>The toasts that tell of quest progress, one at a time, while a popup may hide the quest panel.</summary>
[UIPath("UI/Page/HUDQuestNotification", hud: true)]
public sealed partial class HUDQuestNotification : UIBase
{
    private readonly List<QuestNoti> notiBookingList = [];

    private HUDQuestComponent questComponent = null!;
    private bool running;

    /// <summary>The booking that is being shown; null when there is none.</summary>
    public QuestNoti? Current => notiBookingList.FirstOrDefault();

    /// <summary>Queues a toast. A quest that is queued already keeps its start and takes the new end.</summary>
    public void ShowBooking(int questOrder, BigInteger prevValue, BigInteger curValue)
    {
        if (notiBookingList.Find(booking => booking.questOrder == questOrder) is { } queued)
            queued.curQuestValue = curValue;
        else
            notiBookingList.Add(new(questOrder, prevValue) { curQuestValue = curValue });
    }

    public void ShowByBooking()
    {
        if (running)
            return;

        while (Current is { } stale && WasComplete(stale))
            notiBookingList.RemoveAt(0);
        if (Current is not { } booking)
            return;

        running = true;
        questComponent.SetActive(true);
        questComponent.Set(booking.questOrder, true, booking.prevQuestValue);
        questComponent.EndNoti = () => Finish(booking);
    }

    public void Clear()
    {
        notiBookingList.Clear();
        running = false;
    }

    private static bool WasComplete(QuestNoti booking) =>
        booking.prevQuestValue >= Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, booking.questOrder).quest_value;

    private void Finish(QuestNoti booking)
    {
        notiBookingList.Remove(booking);
        running = false;
        questComponent.SetActive(false);
        ShowByBooking();
    }

    /// <summary>The progress that a toast's bar runs from and to.</summary>
    public sealed record QuestNoti(int questOrder, BigInteger prevQuestValue)
    {
        public BigInteger curQuestValue { get; set; }
    }
}
