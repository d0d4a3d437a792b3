namespace Tolv;

/// <summary>The names and icons of items.</summary>
public sealed class Item : Table<ItemData, int>;

/// <summary>A key, ticket or token.</summary>
public record struct ItemData(int idx, string name, string icon);
