namespace HardTimber;

/// <summary>The columns of a quest on either stage.</summary>
public abstract class QuestColumns : SaveRecord
{
    public int QuestOrder { get; set; }
    public string QuestValue { get; set; } = "0";
    public bool ReceviedReward { get; set; }

    internal override bool IsReadable() => SaveText.AreAmounts(QuestValue);

    protected void CopyColumns(QuestColumns from)
    {
        QuestOrder = from.QuestOrder;
        QuestValue = from.QuestValue;
        ReceviedReward = from.ReceviedReward;
    }
}

/// <summary>The progress of one stage quest. Collecting its reward saves at once; progress waits for the next save.</summary>
public sealed class QuestData : QuestColumns, ITwin<EventQuestData>
{
    public ReactiveProperty<BigInteger> QvProperty { get; } = new();
    public ReactiveProperty<bool> ReceviedProperty { get; } = new();

    public override void Create() => BindTo(SaveDataType.QuestData);

    public void Create(EventQuestData twin)
    {
        CopyColumns(twin);
        BindTo(SaveDataType.EventQuestData);
    }

    internal void BindTo(SaveDataType family)
    {
        Bind(QvProperty, SaveText.ToAmount(QuestValue), value => QuestValue = SaveText.FromAmount(value));
        BindAndSave(ReceviedProperty, ReceviedReward, received => ReceviedReward = received, family);
    }
}

/// <summary>A quest of the event stage, as it is stored.</summary>
public sealed class EventQuestData : QuestColumns, ITwin<QuestData>
{
    public void Create(QuestData twin) => CopyColumns(twin);
}
