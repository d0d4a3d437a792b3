namespace HardTimber.Tests;

/// <summary>Loads tables for a test that runs without the whole game.</summary>
internal static class TestTables
{
    /// <summary>The game's own tables, with the given ones in place of their namesakes.</summary>
    public static void Real(params Table[] replacements)
    {
        Tables.CreateNow();
        Replace(Tables.Instance, replacements);
    }

    /// <summary>The given tables, with every other one empty.</summary>
    public static void Only(params Table[] fixtures) => Replace(new Tables(), [.. Tables.NewTables(), .. fixtures]);

    /// <summary>A fixture table. The CSV's header names only the columns that matter; the others read 0.</summary>
    public static T Of<T>(string csv) where T : Table, new()
    {
        string[] columns = new RowLayout(typeof(T).BaseType!.GenericTypeArguments[0]).Columns;
        string[][] lines = [.. csv.Split('\n', StringSplitOptions.TrimEntries).Select(line => line.Split(','))];
        Assert.Empty(lines[0].Except(columns));

        var rows = lines.Skip(1).Select(cells => columns.Select(column => cells.ElementAtOrDefault(lines[0].IndexOf(column))));
        var text = rows.Prepend(columns).Select(cells => string.Join(',', cells.Select(cell => cell ?? "0")));
        var table = new T();
        table.Read([new CsvFile(typeof(T).Name + ".csv", string.Join('\n', text))]);
        table.Load();
        return table;
    }

    private static void Replace(Tables registry, Table[] tables)
    {
        foreach (var table in tables)
            registry.AddTable(table.GetType(), table);
        Tables.Use(registry);
    }
}
