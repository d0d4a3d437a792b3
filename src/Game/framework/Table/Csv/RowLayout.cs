/*
 * Maps a row struct's constructor parameters to CSV columns and to the struct's backing fields,
 * all matched by index. Parse turns one CsvRow into boxed values in that order, and CreateRows
 * later copies such arrays into a typed array of the struct. Bad numbers surface in Parse, as
 * errors that name the column.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolv;

/// <summary>Turns cells into a row struct. The struct's declaration is the only list of a table's columns.</summary>
internal sealed class RowLayout
{
    private const char ListSeparator = ';';

    private readonly Type rowType;
    private readonly FieldInfo[] fields;

    public RowLayout(Type rowType)
    {
        this.rowType = rowType;

        // Calling the constructor or the setters by reflection compiles a stub for each, which start-up has no time for.
        Columns = Array.ConvertAll(rowType.GetConstructors()[0].GetParameters(), parameter => parameter.Name!);
        // Relies on the compiler's name for an auto-property's field, so each column must be a
        // positional record parameter whose property is not hand-written.
        fields = Array.ConvertAll(
            Columns, column => rowType.GetField($"<{column}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)!);
    }

    public string[] Columns { get; }

    /// <summary>The row's values, column by column.</summary>
    public object[] Parse(CsvRow row)
    {
        var values = new object[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            try
            {
                values[i] = ParseCell(fields[i].FieldType, row.Cells[i]);
            }
            catch (FormatException)
            {
                throw row.Error(Columns[i], $"\"{row.Cells[i]}\" is not a whole number");
            }
            catch (OverflowException)
            {
                throw row.Error(Columns[i], $"{row.Cells[i]} does not fit in 32 bits");
            }
        }

        return values;
    }

    public Array CreateRows(List<object[]> values)
    {
        var rows = Array.CreateInstance(rowType, values.Count);
        for (int i = 0; i < rows.Length; i++)
            rows.SetValue(CreateRow(values[i]), i);
        return rows;
    }

    private object CreateRow(object[] values)
    {
        // The struct stays boxed as object while it is filled: SetValue writes into that box,
        // whereas a typed local would be boxed anew each time and lose the values.
        object row = RuntimeHelpers.GetUninitializedObject(rowType);
        for (int i = 0; i < fields.Length; i++)
            fields[i].SetValue(row, values[i]);
        return row;
    }

    private static object ParseCell(Type type, string cell)
    {
        if (type == typeof(int))
            return ParseInt(cell);
        if (type == typeof(string))
            return cell.Replace("\\n", "\n");
        if (type == typeof(BigInteger))
            return BigInteger.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

        // Splitting an empty cell would give one empty string, which ParseInt rejects, so it
        // becomes an empty list; "3;5" gives two elements.
        List<string> parts = cell.Length == 0 ? [] : [.. cell.Split(ListSeparator)];
        return type == typeof(List<int>) ? parts.ConvertAll(ParseInt) : parts;
    }

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
