namespace Tolv;

/// <summary>A read-only data table: rows in content order, and beside them the texts of their keys.</summary>
public abstract class Table
{
    public List<string> FirstKey { get; set; } = [];

    /// <summary>The second halves of pair keys; empty in a table with single keys.</summary>
    public List<string> SecondKey { get; set; } = [];

    /// <summary>Builds the lookup from the lists as they are now.</summary>
    public virtual void Load()
    {
    }

    /// <summary>Fills a new table with the rows and keys of its files.</summary>
    internal abstract void Read(IEnumerable<CsvFile> files);
}

/// <summary>A table of <typeparamref name="TData"/> rows, found by an int, a string or a pair of ints.</summary>
/// <param name="keyColumns">The columns that form the key, when they are not the leading ones.</param>
public abstract class Table<TData, TKey>(params string[] keyColumns) : Table where TData : struct where TKey : notnull
{
    // Whatever is generic in the row is compiled once for every table at start-up. So keys map to positions, and the list
    // waits until used.
    private readonly KeyIndex<TKey> index = new();
    private TData[] loadedRows = new TData[0];
    private List<TData>? mDataList;

    /// <summary>The live rows. <see cref="GetData"/> sees a change to them only after the next <see cref="Load"/>.</summary>
    public List<TData> DataList
    {
        get => mDataList ??= [.. loadedRows];
        set => mDataList = value;
    }

    public TData GenericDataType { get; set; }

    public IEnumerable<TKey> GetKeys => index.Keys;

    /// <summary>A copy of the row, or <c>default</c> when there is none.</summary>
    public TData GetData(TKey key)
    {
        if (index.TryFind(key, out int position))
            return loadedRows[position];

        // Callers probe for rows on purpose, so the miss is detail, not news.
        if (Log.IsVerbose)
            Log.Verbose($"::: returns default {KeyIndex<TKey>.Describe(key)}");
        return default;
    }

    public override void Load()
    {
        loadedRows = mDataList?.ToArray() ?? loadedRows;
        index.Build(FirstKey, SecondKey, loadedRows.Length);
    }

    internal override void Read(IEnumerable<CsvFile> files) =>
        loadedRows = (TData[])new TableReader(this, new RowLayout(typeof(TData)), keyColumns, KeyIndex<TKey>.IsPair).Read(files);
}

/// <summary>Lets a pair key be written as two arguments.</summary>
public static class PairTableExtension
{
    public static TData GetData<TData>(this Table<TData, (int, int)> table, int first, int second) where TData : struct =>
        table.GetData((first, second));
}
