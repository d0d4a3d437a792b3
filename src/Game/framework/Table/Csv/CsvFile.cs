/*
 * Reads a comma-separated file into rows and refuses anything malformed. Open loads the text,
 * ReadRows parses it with Sep, and ReadRow, Unquote and CheckHeader test the cell count, the
 * quotes and the column names. Problems are thrown as ContentException, and those found while
 * parsing carry the file, line and column through CsvRow.Error.
 */
using nietras.SeparatedValues;

namespace Tolv;

/// <summary>One line of cells, which knows where it came from.</summary>
internal sealed record CsvRow(string File, int Line, string[] Cells)
{
    public ContentException Error(string column, string problem) => new(File, Line, column, problem);
}

/// <summary>A comma-separated content file: a header that names the columns, then the rows.</summary>
internal sealed record CsvFile(string Name, string Text)
{
    /// <summary>
    /// With both options off, Sep hands over the header as an ordinary row and accepts uneven rows,
    /// so the checks below can report them with their position.
    /// </summary>
    private static readonly SepReaderOptions Options = new(Sep.New(','))
    {
        HasHeader = false,
        DisableColCountCheck = true,
    };

    public static CsvFile Open(string path)
    {
        try
        {
            return new(Path.GetFileName(path), File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Path.GetFileName(path)} cannot be read: {error.Message}");
        }
    }

    /// <summary>The rows under the header, which must be <paramref name="columns"/>. Blank lines are passed over.</summary>
    public List<CsvRow> ReadRows(string[] columns)
    {
        List<CsvRow> rows = [];
        using var reader = Options.FromText(Text);
        for (int line = 1; reader.MoveNext(); line += 1 + reader.Current.Span.Count('\n'))
        {
            if (!reader.Current.Span.IsWhiteSpace())
                rows.Add(ReadRow(reader.Current, line, columns));
        }

        if (rows.Count == 0)
            throw new ContentException(Name, 1, columns[0], "the header is missing");
        // The first row that is not blank is the header. It is removed after the check, so a file
        // with nothing else gives an empty list.
        CheckHeader(rows[0], columns);
        rows.RemoveAt(0);
        return rows;
    }

    private CsvRow ReadRow(SepReader.Row source, int line, string[] columns)
    {
        // Created before its cells are filled, so that Error can already give the position.
        var row = new CsvRow(Name, line, new string[columns.Length]);
        for (int i = 0; i < columns.Length; i++)
        {
            if (i >= source.ColCount)
                throw row.Error(columns[i], "the cell is missing");
            row.Cells[i] = Unquote(source[i].Span) ?? throw row.Error(columns[i], "a quote is out of place or never closed");
        }

        if (source.ColCount > columns.Length)
            throw row.Error(columns[^1], "more cells follow the last column (a text with a comma needs quotes)");
        return row;
    }

    // The parser forgives a stray quote, which would silently swallow the rows after it.
    private static string? Unquote(ReadOnlySpan<char> cell)
    {
        if (!cell.Contains('"'))
            return cell.ToString();
        // The pattern needs two separate quotes, so a cell that is a single quote mark fails.
        if (cell is not ['"', .. var inside, '"'])
            return null;

        string text = inside.ToString();
        // Inside the outer quotes a quote must be doubled: a""b becomes a"b, while a"b leaves one
        // over and gives null.
        return text.Replace("\"\"", "").Contains('"') ? null : text.Replace("\"\"", "\"");
    }

    private static void CheckHeader(CsvRow header, string[] columns)
    {
        // ReadRow has already made sure that the header has as many cells as columns. Names must
        // match exactly, case and order included.
        for (int i = 0; i < columns.Length; i++)
        {
            if (header.Cells[i] != columns[i])
                throw header.Error(columns[i], $"the header says \"{header.Cells[i]}\"");
        }
    }
}
