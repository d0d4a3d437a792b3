namespace HardTimber;

/// <summary>A button floating over the bottom menu that takes the map to the roulette.</summary>
public sealed partial class CollectionNavi : Component
{
    private Button Btn = null!;

    public void Show()
    {
        SetActive(true);
        var screens = GameRoot.Instance.UISystem;
        if (screens.GetUI<HUDBottom>()?.Node is { } menu)
            Node.LocalPosition = new(0, menu.Size.Y + Utility.worldToLocalUISpace(screens.HUDUIRootT, menu.WorldPosition).Y);
    }

    public void Hide() => SetActive(false);

    public void OnClickGoToBottom()
    {
        Log.Info("Click!");
        InGameBase.Instance.GotoRoulette();
    }

    protected override void OnCreate() => Btn.Clicked += OnClickGoToBottom;
}
