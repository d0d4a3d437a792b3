namespace HardTimber;

/// <summary>The column on the right: the event pass, the points tower and the link to the maker's other games.</summary>
[UIPath("UI/Page/HUDRight", hud: true)]
public sealed partial class HUDRight : UIBase
{
    private readonly CompositeDisposable disposables = [];

    private HUDVIPComponent pass = null!;
    private HUDVIPComponent tower = null!;

    public void Init()
    {
        GameRoot.Instance.UISystem.GetUI<HUDQuest>()?.Hang(Node);
        RefreshBtn();
        disposables.Clear();
        if (GameRoot.isEventMode)
            GameRoot.Instance.ShopSystem.OnPass.Subscribe(UpdatePass).AddTo(disposables);
    }

    public void RefreshBtn()
    {
        pass.Set();
        tower.Set();
    }

    public void UpdatePass(bool isOwned) => pass.Set();

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(disposables);
    }
}
