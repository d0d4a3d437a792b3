namespace HardTimber;

/// <summary>An icon with an amount beside it.</summary>
public sealed class PriceTag(Image icon, Label amount) : Component
{
    public Image Icon { get; } = icon;
    public Label Amount { get; } = amount;

    public void Set(BigInteger count) => Amount.Text = Utility.CalculateMoneyToString(count);
}
