namespace HardTimber;

/// <summary>A popup whose wheel is spun for a price. It cannot be closed from the spin until the prize is handed over.</summary>
public abstract class WheelPopup : UIBase
{
    protected KitButton skipBtn = null!;
    protected RouletteWheelCompoent wheelInfo = null!;

    /// <summary>The wheel has stopped on its prize.</summary>
    public bool CompSpinning { get; set; }

    protected static GameRoot Root => GameRoot.Instance;

    protected bool isSpinning { get; private set; }

    /// <summary>The wheel is there to be spun; a themed one loads a few frames after the popup.</summary>
    protected bool HasWheel => wheelInfo.IsAlive();

    protected virtual string TweenId => "Roulette_Tween";

    /// <summary>How long the prize stays under the pointer before <see cref="Settle"/>.</summary>
    protected virtual float SettleSeconds => 1;

    public override void Hide()
    {
        if (!isSpinning)
            base.Hide();
    }

    public void OnRouletteSkip()
    {
        skipBtn.Interactable = false;
        Tweens.Complete(TweenId);
    }

    /// <summary>Hands a prize to the reward popup, which owes it from then on.</summary>
    protected static void Present(RandomGroupData prize, PendingReward owed, PopupReward.REWARD_TYPE type) =>
        Root.UISystem.OpenUI<PopupReward>(popup =>
        {
            owed.Cancel();
            popup.Set(prize.reward_type, prize.reward_idx, prize.reward_value, type);
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        skipBtn.Clicked += OnRouletteSkip;
    }

    /// <summary>Shows or hides the buttons that pay for a spin.</summary>
    protected abstract void ShowSpinButtons(bool areShown);

    /// <summary>Runs a second after the stop. It must credit <paramref name="owed"/> or <see cref="Present"/> it.</summary>
    protected abstract void Settle(RandomGroupData prize, PendingReward owed);

    /// <summary>Draws from a group and spins to the prize. The caller has taken the price, so a quit pays the prize.</summary>
    protected void Spin(int group) => Spin(RouletteWheelCompoent.Draw(group));

    /// <summary>Spins to a prize. <paramref name="credit"/> is what a quit before the settling pays; by default the prize.</summary>
    protected void Spin(RandomGroupData prize, Action? credit = null)
    {
        SetSpinning(true);
        CompSpinning = false;
        var owed = Root.UserData.AddPendingReward(credit ?? (() =>
        {
            var (type, idx, count) = PopupReward.Resolve(prize.reward_type, prize.reward_idx, prize.reward_value);
            Root.UserData.SetReward(type, idx, count);
        }));

        wheelInfo.SpinTo(prize, TweenId, () =>
        {
            CompSpinning = true;
            Tweens.After(SettleSeconds, () =>
            {
                SetSpinning(false);
                wheelInfo.rouletteWheelTween.SetActive(false);
                Settle(prize, owed);
            }).SetTarget(Node);
        });
    }

    private void SetSpinning(bool spins)
    {
        isSpinning = spins;
        closeBtn?.Interactable = !spins;
        skipBtn.Interactable = spins;
        skipBtn.SetActive(spins);
        ShowSpinButtons(!spins);
    }
}
