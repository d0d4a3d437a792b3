namespace HardTimber;

/// <summary>The flying offer.</summary>
[UIPath("UI/Popup/PopupAdsCurrency")]
public sealed partial class PopupAdsCurrency : UIBase
{
    public void Set(FlyAds flyobj)
    {
        // TODO: fill the screen.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
