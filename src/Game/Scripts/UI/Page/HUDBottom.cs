namespace HardTimber;

/// <summary>The bottom menu.</summary>
[UIPath("UI/Page/HUDBottom")]
public sealed partial class HUDBottom : UIBase
{
    public Vector2 GetPiggyPos() => Screen.Bounds.Center; // TODO: the world point of the piggy bank button.

    protected override void Build() => uiType = UIBaseType.Page; // TODO: build the screen.

    public void SetButtons()
    {
        // TODO: follow the stage.
    }

    public void StartBoostTimer()
    {
        // TODO: show the boost time.
    }

    // TODO: the button that such a reward flies to.
    public Vector2 GetUIWorldPos(int rewardType) => default;

    public void PlayEarnMoneyEffect()
    {
        // TODO: show that the bus has paid.
    }

    // TODO: the boost button.
    public Vector2 GetBoostPos() => default;
}
