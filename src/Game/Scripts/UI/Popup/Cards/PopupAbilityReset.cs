/*
 * Charges the gems and then runs the action handed to Set, which must come before the dialog is
 * used.
 */
namespace HardTimber;

/// <summary>Asks for the gems that a reset of all abilities costs.</summary>
[UIPath("UI/Popup/PopupAbilityReset")]
public sealed partial class PopupAbilityReset : UIBase
{
    private Action? ConfirmAction;

    public static int Price => Tables.Setting("ability_reset_gem");

    public void Set(Action confirm)
    {
        ConfirmAction = confirm;
        ResetBtn.Price.Amount.Text = $"{Price}";
    }

    public void OnClickReset()
    {
        var player = GameRoot.Instance.UserData;
        // Gems equal to the price are enough. With fewer, this dialog stays open behind the
        // shortage popup.
        if (player.Cash.Value < Price)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            return;
        }

        // The payment and the action's own saves, such as those of ResetAll, belong to one group.
        using (player.SaveTogether())
        {
            player.ConsumCash(Price);
            ConfirmAction?.Invoke();
        }
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetBtn.Clicked += OnClickReset;
    }
}
