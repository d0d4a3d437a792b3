namespace HardTimber;

/// <summary>
/// A save record. Its settable properties, in order, are both the columns of its table and the members of its JSON
/// text, so renaming or moving one changes the save format. Members ending in "Property" are live and never stored.
/// </summary>
public interface IReadOnlyData
{
    /// <summary>Seeds the live values from the columns and binds their write-backs.</summary>
    void Create();
}

/// <summary>Marks a record that lives in memory only.</summary>
public interface IClientData;

/// <summary>
/// One half of a pair of records with the same columns. The event season is played on the normal records and stored
/// as their event twins.
/// </summary>
public interface ITwin<in TOther>
{
    /// <summary>Takes over the twin's columns and binds whatever is live.</summary>
    void Create(TOther twin);
}

/// <summary>The base of the save records: nothing to bind, and sound unless a record knows better.</summary>
public abstract class SaveRecord : IReadOnlyData
{
    private protected static GameRoot Root => GameRoot.Instance;

    public virtual void Create()
    {
    }

    /// <summary>Whether a row that came from a file or the cloud can be played on.</summary>
    internal virtual bool IsReadable() => true;

    internal static TResult TwinOf<TSource, TResult>(TSource source) where TResult : ITwin<TSource>, new()
    {
        var twin = new TResult();
        twin.Create(source);
        return twin;
    }

    internal static void Bind<T>(ReactiveProperty<T> live, T column, Action<T> writeBack)
    {
        live.Value = column;
        live.Subscribe(writeBack);
    }

    private protected static void BindAndSave<T>(ReactiveProperty<T> live, T column, Action<T> writeBack, SaveDataType family) =>
        Bind(live, column, value =>
        {
            writeBack(value);
            Root.UserData.Save(family);
        });
}
