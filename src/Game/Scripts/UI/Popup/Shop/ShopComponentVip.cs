/*
 * Chooses which VIP offer is on sale whenever the component is enabled, and draws the card to
 * match. DrawInfo keeps the choice in purchaseIdx, and OnPurchase reads it to look up the purchase
 * key, so the offer last drawn is the one bought. The callback given to TakeOffer then marks the
 * card as applied and closes the popups around it.
 */
namespace HardTimber;

/// <summary>The offer of VIP: the standard one, the sale while it runs, or the promotion that adds gems.</summary>
public sealed partial class ShopComponentVip : Component
{
    public const int StandardOffer = 90001;
    public const int SaleOffer = 90004;
    public const int PromotionOffer = 90005;

    private static readonly int[] PromotionStages = [6, 7];

    public int purchaseIdx { get; private set; } = StandardOffer;

    private static GameRoot Root => GameRoot.Instance;

    private static int PromotionGems => Tables.Setting("vip_promotion_gem");

    public void DrawInfo()
    {
        (purchaseIdx, bool isPromotion) = (StandardOffer, false);
        var sale = Root.UserData.ShopData.packageDatas.Find(package => package.PackageIdx == ShopSystem.VipSalePackageIdx);
        // Having a sale record at all rules out the promotion. Once its time has run out, the
        // offer falls back to 90001, even in stage 6 or 7.
        if (sale is not null)
        {
            if (sale.RemainTimeProperty.Value > 0)
                purchaseIdx = SaleOffer;
        }
        else if (PromotionStages.Contains(Root.UserData.StageIdx.Value))
        {
            (purchaseIdx, isPromotion) = (PromotionOffer, true);
            PromotionGem.Text = $"+{PromotionGems}";
        }

        bool isVip = Root.ShopSystem.VIP;
        Price.Text = Tables.Text(isVip ? "str_applying" : "str_offer_take");
        PurchaseBtn.Interactable = !isVip;
        PromotionObj.SetActive(isPromotion && !isVip);
    }

    public void OnPurchase()
    {
        // Taken before the purchase starts, because a DrawInfo run before the callback could
        // change purchaseIdx, and the gem effect must match the offer bought.
        int offer = purchaseIdx;
        var place = Node.WorldPosition;
        Root.ShopSystem.TakeOffer(Tables.GetTable<ShopVIP>().GetData(offer).purchase_key, () =>
        {
            SoundPlayer.Instance?.PlaySound("fanfare");
            Price.Text = Tables.Text("str_applying");
            PromotionObj.SetActive(false);
            PurchaseBtn.Interactable = false;
            if (offer == PromotionOffer)
                UtilityVelnor.PlayGoodsEffect(place, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, PromotionGems);
            Root.UISystem.CloseUI<PopupVip>();
            Root.UISystem.CloseUI<PopupPackage>();
        });
    }

    protected override void OnCreate() => PurchaseBtn.Clicked += OnPurchase;

    protected override void OnEnable() => DrawInfo();
}
