namespace HardTimber;

/// <summary>The toasts that tell of quest progress.</summary>
[UIPath("UI/Page/HUDQuestNotification", hud: true)]
public sealed partial class HUDQuestNotification : UIBase
{
    public void ShowBooking(int order, BigInteger preValue, BigInteger curValue)
    {
        // TODO: queue a toast.
    }

    public void ShowByBooking()
    {
        // TODO: show the queue.
    }

    public void Clear()
    {
        // TODO: empty the queue.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
