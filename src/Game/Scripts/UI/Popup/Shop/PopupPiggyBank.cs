namespace HardTimber;

/// <summary>The piggy bank: gems saved while playing, paid out all at once through the shop once there are enough.</summary>
[UIPath("UI/Popup/PopupPiggyBank")]
public sealed partial class PopupPiggyBank : UIBase
{
    /// <summary>The <see cref="ShopCurrency"/> row whose offer key takes the bank, and whose currency it pays in.</summary>
    public const int OfferRow = 80399;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>From this many saved gems the bank can be taken.</summary>
    private static int ActiveAmount => Tables.Setting("piggy_bank_active");

    private static int Capacity => Tables.Setting("piggy_bank_save_max");

    public static string PictureOf(int gems) =>
        gems >= Capacity ? "Dynamic_Piggybank_3" : gems >= ActiveAmount ? "Dynamic_Piggybank_2" : "Dynamic_Piggybank_1";

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        int gems = Player.PiggyCash.Value;
        EarnGemSlider.Value = (float)gems / Capacity;
        EarnGemText.Text = $"{gems}";
        PurchaseBtn.Interactable = gems >= ActiveAmount;
        PiggyImage.Sprite = Config.Instance.GetDynamicIcon(PictureOf(gems));
    }

    public void OnClickPurchase()
    {
        var row = Tables.GetTable<ShopCurrency>().GetData(OfferRow);
        var place = PiggyImage.Node.WorldPosition;
        GameRoot.Instance.ShopSystem.TakeOffer(row.product_id, () =>
        {
            // What is saved at the tap, which need not be the capacity.
            UtilityVelnor.PlayGoodsEffect(place, (int)Config.RewardType.Currency, row.reward_idx, Player.PiggyCash.Value);
            Player.ResetPiggyCash();
            // So the bottom menu opens the bank by itself again as it fills up.
            Services.Current.Preferences.SetInt(Config.PiggyActivePopupKey, 0);
            Services.Current.Preferences.SetInt(Config.PiggyMaxPopupKey, 0);
            Player.Save(SaveDataType.UserData);
        });
        SoundPlayer.Instance?.PlaySound("get_money");
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PurchaseBtn.Clicked += OnClickPurchase;
    }

    protected override void OnStart()
    {
        var (active, capacity) = (ActiveAmount, Capacity);
        (SliderTexts[0].Text, SliderTexts[1].Text, SliderTexts[2].Text) = ("0", $"{active}", $"{capacity}");
        var marker = EnablePurchaseTarget.Node;
        marker.Position = marker.Position with { X = EarnGemSlider.Node.Size.X * active / capacity };
    }
}
