namespace HardTimber;

/// <summary>One package offer on its own, or the sale of VIP, which can lead on to the VIP offer.</summary>
[UIPath("UI/Popup/Package")]
public sealed partial class PopupPackage : UIBase
{
    private static GameRoot Root => GameRoot.Instance;

    public void Set(int idx)
    {
        bool isVipSale = ShopComponentPackage.IsVipSale(idx);
        package.SetActive(!isVipSale);
        vipsale.SetActive(isVipSale);
        if (!isVipSale)
        {
            YelvastDecoSelect(idx);
            package.Set(idx, true);
            package.OnClose = Hide;
            return;
        }

        foreach (var deco in yelvastDecos)
            deco.yelvastDeco.SetActive(false);
        vipsale.Set(idx, true);
        vipsale.EtcBtnFunc = () => Root.UISystem.OpenUI<PopupVip>(OnClose: () =>
        {
            if (Root.ShopSystem.VIP && this.IsAlive())
                Hide();
        });
        vipsale.OnClose = Hide;
    }

    /// <summary>Shows the decorations whose numbers occur in the package's description.</summary>
    public void YelvastDecoSelect(int idx)
    {
        string desc = Tables.GetTable<ShopPackage>().GetData(idx).desc ?? "";
        foreach (var deco in yelvastDecos)
            deco.yelvastDeco.SetActive(desc.Contains($"{deco.key_IdValue}"));
    }

    /// <summary>A decoration, shown for packages whose description holds its number.</summary>
    public sealed class YelvastDecoData
    {
        public required int key_IdValue { get; init; }
        public required Node yelvastDeco { get; init; }
    }
}
