namespace HardTimber;

/// <summary>The columns of an item on either stage.</summary>
public abstract class ItemColumns : SaveRecord
{
    public int ItemID { get; set; }
    public int Count { get; set; }

    protected void CopyColumns(ItemColumns from)
    {
        ItemID = from.ItemID;
        Count = from.Count;
    }
}

/// <summary>How many of one item the player holds. Every change of the count is saved.</summary>
public sealed class ItemData : ItemColumns, ITwin<EventItemData>
{
    public ReactiveProperty<int> CountProperty { get; } = new();

    public override void Create() => BindTo(SaveDataType.ItemData);

    public void Create(EventItemData twin)
    {
        CopyColumns(twin);
        BindTo(SaveDataType.EventItemData);
    }

    public void SetCnt(int cnt) => CountProperty.Value = cnt;

    internal void BindTo(SaveDataType family) => BindAndSave(CountProperty, Count, count => Count = count, family);
}

/// <summary>An item of the event stage, as it is stored.</summary>
public sealed class EventItemData : ItemColumns, ITwin<ItemData>
{
    public void Create(ItemData twin) => CopyColumns(twin);
}
