/*
 * Lists a folder's CSV paths once, sorted ordinally, and opens files from them on request; a
 * missing folder gives an empty list. FilesOf puts the main file first, then its continuations.
 */
namespace Tolv;

/// <summary>A folder of CSV content files.</summary>
internal sealed class TableFolder
{
    private readonly string folder;
    private readonly string[] paths;

    public TableFolder(string folder)
    {
        this.folder = folder;
        paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv") : [];
        Array.Sort(paths, StringComparer.Ordinal);
    }

    public IEnumerable<CsvFile> AllFiles => paths.Select(CsvFile.Open);

    /// <summary><c>Name.csv</c>, then each <c>Name.area.csv</c> that continues it, in alphabetical order.</summary>
    public List<CsvFile> FilesOf(string name)
    {
        string main = Path.Combine(folder, name + ".csv");
        // The closing dot keeps tables apart: "Card." matches Card.x.csv but not CardSetBuff.csv.
        string prefix = Path.Combine(folder, name + ".");
        List<CsvFile> files = [CsvFile.Open(main)];
        foreach (string path in paths)
        {
            if (path != main && path.StartsWith(prefix, StringComparison.Ordinal))
                files.Add(CsvFile.Open(path));
        }

        return files;
    }
}
