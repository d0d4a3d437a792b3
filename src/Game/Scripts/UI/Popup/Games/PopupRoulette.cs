/*
 * Takes payment for a spin and starts it. Showing the popup loads the stage's price and prizes,
 * and subscriptions to the two balances keep the wallets and buttons current. A click goes through
 * OnClickRouletteRun, which charges hearts or gems and then calls Spin; Settle refreshes the price
 * and presents the prize.
 */
namespace HardTimber;

/// <summary>The heart roulette of the normal stage, spun for the collection book's hearts or for gems.</summary>
[UIPath("UI/Popup/PopupRoulette")]
public sealed partial class PopupRoulette : WheelPopup
{
    private const string NormalSeason = "000";

    /// <summary>
    /// The price last put on the button. Payment uses this copy, so the player is charged what was
    /// shown until SetPriceInfo runs again.
    /// </summary>
    private BigInteger need_price;

    private static RouletteData Row => Tables.GetTable<Roulette>().GetData(Root.UserData.StageIdx.Value);

    private static int GemPrice => Tables.Setting("ingame_heart_roulette_gem");

    /// <summary>
    /// While a tutorial is active the heart spin costs nothing and its button stays enabled; the
    /// gem spin is still charged.
    /// </summary>
    private static bool IsFree => Root.TutorialSystem.IsActive();

    public override void Show() => Root.PluginSystem.AnalyticsProp.Metric("m_roulette_open", ("season", NormalSeason));

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        SetPriceInfo();
        SetInfo();
        CompSpinning = false;
    }

    public void SetPriceInfo()
    {
        need_price = Row.cost;
        runBtn.Price.Set(need_price);
        gemBtn.Price.Amount.Text = $"{GemPrice}";
        // Called even if the balance is unchanged, because the button also depends on the price
        // just set.
        ChangeRouletteCoin(Root.UserData.RouletteCoin.Value);
    }

    public void SetInfo() => wheelInfo.Show(Row.random_group);

    public void ChangeRouletteCoin(BigInteger coin)
    {
        ownCurrency.Set(coin);
        runBtn.Interactable = coin >= need_price || IsFree;
    }

    public void ChangeCash(int cash)
    {
        ownGems.Set(cash);
        gemBtn.Interactable = cash >= GemPrice;
    }

    public void OnClickRouletteRun(bool usegem)
    {
        // The spinning test comes first, so a click during a spin is never charged. Payment is
        // tried next, and a failed one ends the click with nothing spent.
        if (isSpinning || !(usegem ? TryPayGems() : TryPayCoins()))
            return;
        Root.PluginSystem.AnalyticsProp.Metric("m_roulette_hit", ("season", NormalSeason));
        Spin(Row.random_group);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        runBtn.Clicked += () => OnClickRouletteRun(usegem: false);
        gemBtn.Clicked += () => OnClickRouletteRun(usegem: true);
        Root.UserData.RouletteCoin.Subscribe(ChangeRouletteCoin).AddTo(this);
        Root.UserData.Cash.Subscribe(ChangeCash).AddTo(this);
    }

    protected override void ShowSpinButtons(bool areShown)
    {
        runBtn.SetActive(areShown);
        gemBtn.SetActive(areShown);
    }

    protected override void Settle(RandomGroupData prize, PendingReward owed)
    {
        SetPriceInfo();
        Present(prize, owed, PopupReward.REWARD_TYPE.INGAME_ROULETTE);
    }

    private static bool TryPayGems()
    {
        // Checked again at payment, apart from the button's state, so that too small a balance
        // returns false before anything is consumed.
        if (Root.UserData.Cash.Value < GemPrice)
            return false;
        Root.UserData.ConsumCash(GemPrice);
        Root.PluginSystem.AnalyticsProp.StageMetric("m_spend_gem", ("quantity", $"{GemPrice}"), ("ref", "roulette"));
        return true;
    }

    private bool TryPayCoins()
    {
        if (IsFree)
            return true;
        if (Root.UserData.RouletteCoin.Value < need_price)
            return false;
        Root.UserData.ConsumInGameRouletteCoin(need_price);
        return true;
    }
}
