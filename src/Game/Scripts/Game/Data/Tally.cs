namespace HardTimber;

/// <summary>
/// The one add for 32-bit currencies and counters. A sum past the type's top stops there, since a wrapped one turns a
/// full purse into a debt that the save and the cloud text would then keep.
/// </summary>
public static class Tally
{
    public static int Add(int amount, int change) => int.CreateSaturating((long)amount + change);

    public static void Add(this ReactiveProperty<int> amount, int change) => amount.Value = Add(amount.Value, change);
}
