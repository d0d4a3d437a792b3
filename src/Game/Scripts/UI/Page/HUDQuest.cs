namespace HardTimber;

/// <summary>The panel of the stage's quests.</summary>
[UIPath("UI/Page/HUDQuest", true)]
public sealed partial class HUDQuest : UIBase
{
    public void Init()
    {
        // TODO: bind the quests.
    }

    // TODO: the panel.
    protected override void Build() => uiType = UIBaseType.Page;
}
