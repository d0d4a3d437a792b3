/*
 * Builds a square reward tile in code and fills it on demand. Create sizes the ground, icon and
 * amount by the given side and adds the component to the ground's node. Show then fills in one
 * reward and may be called again to reuse the tile.
 */
namespace HardTimber;

/// <summary>One reward on a square tile: its icon, or an officer on the colour of their grade, and the amount.</summary>
public sealed class RewardTile : Component
{
    private RewardTile() { }

    public required Image Ground { get; init; }
    public required Image Icon { get; init; }
    public required Label Amount { get; init; }

    public static RewardTile Create(float side = 120)
    {
        var tile = new RewardTile
        {
            Ground = Kit.Box(Palette.Cream, side * 0.15f, Kit.Outline).Named("Reward").Sized(side),
            Icon = Kit.Icon(null, side * 0.66f).At(0, side * 0.09f),
            Amount = Kit.Text(null, MathF.Max(19, side * 0.21f)).Outlined().Within(side - 12).Pinned(Anchor.Bottom, 0, side * 0.04f),
        };
        return tile.Ground.With(tile.Icon, tile.Amount).Node.Add(tile);
    }

    public void Show(int rewardType, int rewardIdx, BigInteger amount)
    {
        Icon.Sprite = Config.Instance.GetRewardIcon(rewardType, rewardIdx);
        Amount.Text = Utility.CalculateMoneyToString(amount);
        // For the Card type, rewardIdx is a row of the Card table, whose grade names the colour.
        // Other types set cream again, so a reused tile keeps no grade colour.
        Ground.Color = rewardType == (int)Config.RewardType.Card
            ? Config.Instance.GetColor($"Card_Character_{Config.CARD_GRADE_STR[Tables.GetTable<Card>().GetData(rewardIdx).grade]}_Bg")
            : Palette.Cream;
    }
}
