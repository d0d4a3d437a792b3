namespace HardTimber;

/// <summary>The toasts that tell of quest progress.</summary>
[UIPath("UI/Page/HUDQuestNotification", hud: true)]
public sealed partial class HUDQuestNotification : UIBase
{
    public void Clear()
    {
        // TODO: empty the queue.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
