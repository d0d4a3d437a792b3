/*
 * Fills the earned-amount row, adds the boost's multiplier when one applies, and restarts the
 * float animation from its beginning.
 */
namespace HardTimber;

/// <summary>The amount just earned, floating up from the bus or the roulette.</summary>
public sealed partial class GetPoint : Component
{
    private const string FloatState = "Component_GetPointEffect";

    private Label EarnMoneyText = null!;
    private Label DoubleText = null!;
    private Animator ani = null!;

    public void Show(string EarnMoneyTxt, bool isRoulette)
    {
        var player = GameRoot.Instance.UserData;
        // A roulette gain never shows the multiplier, even while a boost runs.
        bool isBoosted = !isRoulette && player.isInBoost();
        EarnMoneyText.Text = EarnMoneyTxt;
        DoubleText.SetActive(isBoosted);
        // The token's table row is read only during a boost; an increment of 2 reads "x2".
        if (isBoosted)
            DoubleText.Text = $"x{Tables.GetTable<BoosterToken>().GetData(player.InUseBoostTokenIDX.Value).booster_increment}";
        ani.Play(FloatState, 0);
    }
}
