namespace HardTimber;

/// <summary>What the coming rebirths give to one type of officer.</summary>
[UIPath("UI/Popup/PopupRebirthInfo")]
public sealed partial class PopupRebirthInfo : UIBase
{
    public void SetData(int managerType)
    {
        // TODO: list the bonuses.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
