using System.Globalization;

namespace Tolv;

/// <summary>Fills one table's rows and key texts from its files.</summary>
internal sealed class TableReader(Table table, RowLayout layout, string[] keyColumns, bool hasPairKey)
{
    private readonly int firstColumn = keyColumns.Length > 0 ? Array.IndexOf(layout.Columns, keyColumns[0]) : 0;
    private readonly int secondColumn = keyColumns.Length > 1 ? Array.IndexOf(layout.Columns, keyColumns[1]) : 1;
    private readonly List<object[]> rows = [];
    private readonly Dictionary<string, CsvRow> rowsByKey = [];

    /// <returns>An array of the table's row type.</returns>
    public Array Read(IEnumerable<CsvFile> files)
    {
        foreach (var file in files)
        {
            foreach (var row in file.ReadRows(layout.Columns))
                Add(row);
        }

        return layout.CreateRows(rows);
    }

    private void Add(CsvRow row)
    {
        object[] values = layout.Parse(row);
        rows.Add(values);

        string key = KeyText(values[firstColumn]);
        table.FirstKey.Add(key);
        if (hasPairKey)
        {
            table.SecondKey.Add(KeyText(values[secondColumn]));
            key = $"[{key}, {table.SecondKey[^1]}]";
        }

        CheckUnique(row, key);
    }

    // Within a file the first of two single keys wins. Between files "first" would hang on their names, so it is refused.
    private void CheckUnique(CsvRow row, string key)
    {
        if (rowsByKey.TryAdd(key, row))
            return;

        var earlier = rowsByKey[key];
        if (hasPairKey || earlier.File != row.File)
        {
            throw row.Error(
                layout.Columns[firstColumn],
                $"An item with the same key has already been added. Key: {key} (see {earlier.File}, line {earlier.Line})");
        }
    }

    private static string KeyText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
