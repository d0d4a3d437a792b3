namespace HardTimber;

/// <summary>The icon of a package offer, which hides itself when the offer runs out or sells out.</summary>
public sealed partial class HUDPackageComponent : HUDLeftComponent
{
    /// <summary>The <c>type</c> of a package that is offered for a limited time.</summary>
    public const int TimedType = 1;

    private readonly CompositeDisposable disposables = [];

    public required Label TimeText { get; init; }
    public required Node bg { get; init; }
    public required Image Icon { get; init; }
    public int packageIdx { get; private set; }

    private ShopPackageData Row => Tables.GetTable<ShopPackage>().GetData(packageIdx);

    public static bool IsSoldOut(ShopPackageData row, int buyCnt) => row.buy_limit >= 0 && buyCnt >= row.buy_limit;

    public void Set(PackageData data)
    {
        disposables.Clear();
        packageIdx = data.PackageIdx;
        Icon.Sprite = Config.Instance.GetDynamicIcon(Row.icon);

        bool isTimed = Row.type == TimedType;
        bg.SetActive(isTimed);
        TimeText.SetActive(isTimed);
        if (isTimed)
            data.RemainTimeProperty.Subscribe(UpdateTime).AddTo(disposables);
        data.BuyCntProperty.Subscribe(UpdateBuyCnt).AddTo(disposables);

        // An offer that was already over has hidden the icon before its subscriptions joined the group.
        if (!Node.ActiveSelf)
            Withdraw();
    }

    public void UpdateTime(int remainTime)
    {
        if (!Root.ShopSystem.bInit)
            return;

        TimeText.Text = Utility.GetTimeStringFormattingShort(remainTime);
        if (remainTime < 0)
            Withdraw();
    }

    public void UpdateBuyCnt(int buyCnt)
    {
        if (IsSoldOut(Row, buyCnt))
            Withdraw();
    }

    public override void OnClickBtn() => Root.UISystem.OpenUI<PopupPackage>(popup => popup.Set(packageIdx));

    protected override void OnAttach() => Own(disposables);

    private void Withdraw()
    {
        disposables.Clear();
        SetActive(false);
    }
}
