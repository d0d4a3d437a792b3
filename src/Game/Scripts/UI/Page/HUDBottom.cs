namespace HardTimber;

/// <summary>The bottom menu.</summary>
[UIPath("UI/Page/HUDBottom")]
public sealed partial class HUDBottom : UIBase
{
    public Vector2 GetPiggyPos() => Screen.Bounds.Center; // TODO: the world point of the piggy bank button.

    protected override void Build() => uiType = UIBaseType.Page; // TODO: build the screen.
}
