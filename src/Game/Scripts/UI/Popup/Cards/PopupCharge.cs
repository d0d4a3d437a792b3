/*
 * Works out what a card still lacks for its next level, prices that in gems and sells it in one
 * step. SetData computes the two quantities and the price, keeps them in fields and draws them.
 * PurchaseItem pays and grants from those same fields without computing them again, so SetData
 * must have run first for the card on show.
 */
namespace HardTimber;

/// <summary>Sells, for gems, exactly the copies and hotdogs that a card's level-up lacks.</summary>
[UIPath("UI/Popup/PopupCharge")]
public sealed partial class PopupCharge : UIBase
{
    private int curCardIdx;
    private int CardCount;
    private int ItemCount;
    private int Price;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public void SetData(int cardIdx)
    {
        var cards = Tables.GetTable<Card>();
        var card = cards.GetData(cardIdx);
        var progress = CardProgress.Of(cardIdx);
        var need = cards.GetUpgradeData(cardIdx, progress.Level);
        curCardIdx = cardIdx;
        // Clamped at zero, so a surplus of one good never lowers the price of the other: 10 needed
        // with 7 held gives 3, with 12 held gives 0.
        CardCount = Math.Max(0, need.needCard - progress.Copies);
        ItemCount = Math.Max(0, need.needCurrency - Player.Hotdog.Value);
        // With rates of, say, 5 gems a copy and 2 a hotdog, 3 copies and 40 hotdogs cost 3 * 5 +
        // 40 * 2 = 95.
        Price = CardCount * card.gem_price + ItemCount * Tables.Setting("hotgot_gem_price");

        TitleText.Text = Tables.Text(card.name);
        CardObj.SetActive(CardCount > 0);
        CardItem.Init(cardIdx, false);
        RewardCardText.Text = $"x{CardCount}";
        ItemObj.SetActive(ItemCount > 0);
        ItemImg.Sprite = CardLook.HotdogIcon;
        ItemName.Text = Tables.Text(Tables.GetTable<Currency>().GetData(Config.RunningHotdogIdx).name);
        RewardItemText.Text = $"x{ItemCount}";
        PurchaseBtn.Price.Amount.Text = $"{Price}";
        gemAdvice.Price = Price;
    }

    public void PurchaseItem()
    {
        if (Player.Cash.Value < Price)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            return;
        }

        // Paying would otherwise bring the advice up while the popup fades.
        gemAdvice.Price = 0;
        using (Player.SaveTogether())
        {
            Player.ConsumCash(Price);
            Player.SetReward((int)Config.RewardType.Currency, Config.RunningHotdogIdx, ItemCount);
            Player.SetReward((int)Config.RewardType.Card, curCardIdx, CardCount, refreshHUD: false);
        }

        // Names what was lacking: hotdogs at 0 gives upgrade_card, copies at 0 gives
        // upgrade_hotdog, and both above 0 gives upgrade_ch.
        string bought = ItemCount == 0 ? "upgrade_card" : CardCount == 0 ? "upgrade_hotdog" : "upgrade_ch";
        GameRoot.Instance.PluginSystem.AnalyticsProp.StageMetric("m_spend_gem", ("quantity", $"{Price}"), ("ref", bought));
        SoundPlayer.Instance.PlaySound("get_card");
        if (ItemCount > 0)
        {
            // Started before Hide, because the effect flies from where the hotdog column stands on
            // screen.
            UtilityVelnor.PlayGoodsEffect(ItemObj.WorldPosition, (int)Config.RewardType.Currency, Config.RunningHotdogIdx,
                ItemCount, Player.RefreshUICurrency);
        }
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        hudInFront.Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PurchaseBtn.Clicked += PurchaseItem;
    }
}
