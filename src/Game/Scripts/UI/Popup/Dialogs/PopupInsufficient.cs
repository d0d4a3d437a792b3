/*
 * Open shows the popup and gives Set the id of what is short; Set picks the icon and the words,
 * and keeps the id and the callback for the shop button. A click on that button closes the popup,
 * hides the banner ad, runs the callback and opens the shop at the currency, in that order.
 */
namespace HardTimber;

/// <summary>Says which currency or token is short, and leads to the shop.</summary>
[UIPath("UI/Popup/PopupInsufficient")]
public sealed partial class PopupInsufficient : UIBase
{
    private Label Title = null!;
    private Label Desc = null!;
    private Image Icon = null!;
    private Button GotoShopBtn = null!;
    private Action? okCallback;
    private int currency;

    private static UISystem UI => GameRoot.Instance.UISystem;

    public static void Open(int currencyIdx, Action? cb = null) =>
        UI.OpenUI<PopupInsufficient>(popup => popup.Set(currencyIdx, cb));

    /// <param name="cb">Runs if the player goes to the shop.</param>
    public void Set(int currencyIdx, Action? cb = null)
    {
        (currency, okCallback) = (currencyIdx, cb);
        // Ids above this constant are tokens; the constant itself still counts as a currency.
        bool isToken = currencyIdx > Config.BOOST_TOKE_ITEM;
        var type = isToken ? Config.RewardType.Item : Config.RewardType.Currency;
        Icon.Sprite = Config.Instance.GetRewardIcon((int)type, currencyIdx);
        // Tokens share one name, so the Currency table is not asked for a token's id, though the
        // icon above does follow the id.
        string name = Tables.Text(isToken ? "str_name_item_60000" : Tables.GetTable<Currency>().GetData(currencyIdx).name);
        Title.Text = Tables.Text("str_popup_title_insufficient", name);
        Desc.Text = Tables.Text("str_popup_desc_insufficient", name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GotoShopBtn.Clicked += OnClickGotoShop;
    }

    private void OnClickGotoShop()
    {
        Hide();
        GameRoot.Instance.PluginSystem.ADProp.HideBannerAD();
        okCallback?.Invoke();
        PopupShop.OpenAtCurrency(currency);
    }
}
