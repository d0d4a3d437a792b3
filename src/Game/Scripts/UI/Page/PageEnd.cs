namespace HardTimber;

/// <summary>The page that greets the player after a rebirth.</summary>
[UIPath("UI/Page/PageEnd")]
public sealed partial class PageEnd : UIBase
{
    protected override void Build() => uiType = UIBaseType.Top; // TODO: build the screen.
}
