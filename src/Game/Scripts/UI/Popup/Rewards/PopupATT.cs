namespace HardTimber;

/// <summary>Asks the player to allow tracking in the device's settings.</summary>
[UIPath("UI/Popup/PopupATT")]
public sealed partial class PopupATT : UIBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        GoButton.Clicked += () =>
        {
            TolvNative.GoToTrackingSetting();
            Hide();
        };
        LaterButton.Clicked += Hide;
    }
}
