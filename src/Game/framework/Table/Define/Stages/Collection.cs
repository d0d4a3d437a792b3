namespace Tolv;

/// <summary>The collection book: ten pieces of furniture and a room for each world.</summary>
public sealed class Collection : Table<CollectionData, (int, int)>;

/// <summary>An entry that pays <c>count</c> coins every <c>cooltime</c> seconds; <c>group</c> is its world.</summary>
public record struct CollectionData(int group, int idx, string name, int coin_type, int count, int cooltime);
