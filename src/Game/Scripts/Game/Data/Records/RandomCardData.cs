namespace HardTimber;

/// <summary>The columns of the random-card offer on either stage.</summary>
public abstract class RandomCardColumns : SaveRecord
{
    /// <summary>When the cards are due to be redrawn; unset while there is no offer yet.</summary>
    public DateTime creatTime { get; set; }

    /// <summary>When the free box was last opened.</summary>
    public DateTime freeBoxTime { get; set; }

    /// <summary>Redraws by ad left in this period.</summary>
    public int refreshCnt { get; set; }
    public int itemIdx1 { get; set; }
    public int itemIdx2 { get; set; }
    public int itemIdx3 { get; set; }

    protected void CopyColumns(RandomCardColumns from)
    {
        creatTime = from.creatTime;
        freeBoxTime = from.freeBoxTime;
        refreshCnt = from.refreshCnt;
        itemIdx1 = from.itemIdx1;
        itemIdx2 = from.itemIdx2;
        itemIdx3 = from.itemIdx3;
    }
}

/// <summary>A shop's three random cards and its free box.</summary>
public sealed class RandomCardData : RandomCardColumns, ITwin<EventRandomCardData>
{
    /// <summary>Seconds until the redraw.</summary>
    public ReactiveProperty<int> RCRemainTimeProperty { get; } = new();

    /// <summary>Seconds until the free box.</summary>
    public ReactiveProperty<int> FBRemainTimeProperty { get; } = new();

    public void Create(EventRandomCardData twin) => CopyColumns(twin);

    public int GetItemIdx(int idx) => idx switch
    {
        0 => itemIdx1,
        1 => itemIdx2,
        2 => itemIdx3,
        _ => -1,
    };

    public void SetItemIdx(int idx, int value, bool isEvent)
    {
        if (idx == 0)
            itemIdx1 = value;
        else if (idx == 1)
            itemIdx2 = value;
        else if (idx == 2)
            itemIdx3 = value;
        Root.UserData.Save(SaveDataType.RandomCardData.ForStage(isEvent));
    }
}

/// <summary>The random-card offer of the event stage, as it is stored.</summary>
public sealed class EventRandomCardData : RandomCardColumns, ITwin<RandomCardData>
{
    public void Create(RandomCardData twin) => CopyColumns(twin);
}
