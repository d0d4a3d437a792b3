/*
 * Draws the piggy bank's icon and amount and opens its popup when a threshold is first passed.
 * OnShowBefore binds DrawPiggyIcon to the saved amount; it picks one of three icons, has
 * CountPiggyTo animate the number and asks IsNews whether to open the popup.
 */
namespace HardTimber;

// The piggy bank and its counter.
public sealed partial class HUDBottom
{
    /// <summary>
    /// Assigning a new subscription disposes the one before, so showing the menu again leaves just
    /// one.
    /// </summary>
    private readonly SerialDisposable piggyWatch = new();

    private Button PiggyBtn = null!;
    private Label PiggyCashText = null!;
    private Image PiggyIcon = null!;
    private Node PiggyEffect = null!;
    /// <summary>
    /// The number now on the label, from which the next count starts; WritePiggyCash changes both
    /// together.
    /// </summary>
    private int shownPiggyCash;

    public Vector2 GetPiggyPos() => PiggyBtn.Node.WorldPosition;

    public void OpenPiggyBank() => Root.UISystem.OpenUI<PopupPiggyBank>();

    /// <summary>True the first time it is asked since the bank was last emptied.</summary>
    private static bool IsNews(string key)
    {
        var preferences = Services.Current.Preferences;
        if (preferences.GetInt(key) != 0)
            return false;

        preferences.SetInt(key, 1);
        return true;
    }

    private void DrawPiggyIcon(int piggyCash)
    {
        bool isFull = piggyCash >= Tables.Setting("piggy_bank_save_max");
        bool isActive = piggyCash >= Tables.Setting("piggy_bank_active");
        PiggyIcon.Sprite = Config.Instance.GetDynamicIcon(
            isFull ? "Dynamic_Piggybank_3" : isActive ? "Dynamic_Piggybank_2" : "Dynamic_Piggybank_1");
        PiggyEffect.SetActive(isFull);
        CountPiggyTo(piggyCash);

        // Both keys are asked before the test. Were they asked inside the ||, a bank passing both
        // thresholds at once would leave the second key unset and open the popup again later.
        bool becameFull = isFull && IsNews(Config.PiggyMaxPopupKey);
        bool becameActive = isActive && IsNews(Config.PiggyActivePopupKey);
        if (becameFull || becameActive)
            OpenPiggyBank();
    }

    private void CountPiggyTo(int piggyCash)
    {
        const float pause = 0.2f;
        const float swell = 0.3f;
        var counter = PiggyCashText.Node.Parent!;
        // A change may arrive in mid-swell; without the kill and the reset the counter could stay
        // enlarged.
        Tweens.Kill(counter);
        counter.Scale = Vector2.One;
        if (shownPiggyCash >= piggyCash)
        {
            WritePiggyCash(piggyCash);
            return;
        }

        Tweens.Sequence()
            .AppendInterval(pause)
            .Append(counter.ScaleTo(1.2f, swell))
            .Join(Tweens.Value(shownPiggyCash, piggyCash, swell, gems => WritePiggyCash((int)gems)))
            .AppendInterval(pause)
            .Append(counter.ScaleTo(1, swell));
    }

    private void WritePiggyCash(int gems) => (shownPiggyCash, PiggyCashText.Text) = (gems, $"{gems}");
}
