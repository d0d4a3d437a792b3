namespace HardTimber;

/// <summary>Goods that wait for an animation to end. See <see cref="UserDataSystem.AddPendingReward"/>.</summary>
public sealed class PendingReward
{
    private readonly UserDataSystem player;
    private readonly Action credit;

    internal PendingReward(UserDataSystem player, Action credit) => (this.player, this.credit) = (player, credit);

    /// <summary>Runs the crediting, as one save. Does nothing the second time, or after another game was loaded.</summary>
    public void Credit()
    {
        if (!player.TakePendingReward(this))
            return;
        using var batch = player.SaveTogether();
        credit();
    }

    /// <summary>For goods that something else owes from now on.</summary>
    public void Cancel() => player.TakePendingReward(this);
}
