using System.Collections.Concurrent;

namespace HardTimber.Engine;

/// <summary>Everything under content/art, by file name. Art never changes while the program runs, so it is kept for good.</summary>
public static class Art
{
    private const string RigEnding = ".rig.svg";
    private const string SpriteEnding = ".svg";

    private static readonly Lazy<Dictionary<string, string>> PathsByFileName = new(IndexFiles);
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = [];
    private static readonly ConcurrentDictionary<string, Rig> Rigs = [];

    private static readonly Lazy<Thread> Preparing = new(() =>
    {
        var thread = new Thread(Prepare) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Art" };
        thread.Start();
        return thread;
    });

    /// <summary>The colour of every outline. Tinting turns white into the tint and leaves this alone.</summary>
    public static Color Ink { get; } = Color.Hex("#2b2540");

    public static IEnumerable<string> SpriteNames => NamesEndingIn(SpriteEnding).Where(name => !name.EndsWith(".rig"));

    public static IEnumerable<string> RigNames => NamesEndingIn(RigEnding);

    // Art belongs to the program, not to a run, so a test that swaps the host's content keeps it.
    private static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "art");

    // Set before the art thread starts, which reads them before the rest.
    private static Func<IReadOnlyList<string>>? readFirst;

    /// <summary>
    /// Reads every sprite and rig on a thread of its own, once for the program, so that no screen has to stop for it when it
    /// first shows. What is drawn first is read as usual and not waited for.
    /// </summary>
    /// <param name="first">
    /// Names the sprites and rigs to read before the rest, when this is the first call: the first screen's. It is called on the
    /// art thread, so that the start does not wait to load the code that knows them.
    /// </param>
    public static void PrepareAll(Func<IReadOnlyList<string>>? first = null)
    {
        if (first is not null && !Preparing.IsValueCreated)
            readFirst = first;
        _ = Preparing.Value;
    }

    private static void Prepare()
    {
        IReadOnlyList<string> first;
        try
        {
            first = readFirst?.Invoke() ?? [];
        }
        // Only the order suffers.
        catch (Exception)
        {
            first = [];
        }
        Prepare([
            .. first.Select(name => (Func<IEnumerable<Sprite?>>)(() => FindSprite(name) is { } sprite ? [sprite] : PartsOf(name))),
            .. SpriteNames.Select(name => (Func<IEnumerable<Sprite?>>)(() => [FindSprite(name)])),
            .. RigNames.Select(name => (Func<IEnumerable<Sprite?>>)(() => PartsOf(name))),
        ], drawnFirst: first.Count);
    }

    // A rig's frames are painted from its parts, and rendered ahead as its animation plays.
    private static IEnumerable<Sprite?> PartsOf(string rig) => FindRig(rig)?.Parts.Select(part => part.Sprite) ?? [];

    /// <summary>
    /// Reads the files and then the pictures that each step names. A broken one is passed over here and reported where it
    /// is drawn, as it would be had this thread never read it.
    /// </summary>
    /// <param name="drawnFirst">How many steps name what is drawn at once, whose pictures are made whole rather than kept packed.</param>
    internal static void Prepare(IEnumerable<Func<IEnumerable<Sprite?>>> reads, int drawnFirst = 0)
    {
        int step = 0;
        foreach (var read in reads)
        {
            bool isDrawnFirst = step++ < drawnFirst;
            List<Sprite?> sprites;
            try
            {
                sprites = [.. read()];
            }
            catch (Exception)
            {
                continue;
            }
            foreach (var sprite in sprites)
            {
                try
                {
                    if (isDrawnFirst)
                        _ = sprite?.Picture;
                    else
                        sprite?.ReadAhead();
                }
                catch (Exception)
                {
                }
            }
        }
    }

    /// <summary>The sprite of that name; null, with an error line, when there is none.</summary>
    public static Sprite? Sprite(string name) => FindSprite(name) ?? Missing<Sprite>("sprite", name);

    public static Rig? Rig(string name) => FindRig(name) ?? Missing<Rig>("rig", name);

    public static Sprite? FindSprite(string name) =>
        PathsByFileName.Value.TryGetValue(name + SpriteEnding, out string? path)
            ? Sprites.GetOrAdd(name, _ => new SvgFile(path).ToSprite(name))
            : null;

    public static Rig? FindRig(string name) =>
        PathsByFileName.Value.TryGetValue(name + RigEnding, out string? path)
            ? Rigs.GetOrAdd(name, _ => new Rig(name, new SvgFile(path)))
            : null;

    /// <summary>The sprites in a folder of art and below it, such as "dynamic" or "backgrounds/3".</summary>
    public static Atlas Atlas(string folder, float scale = 1)
    {
        string prefix = Path.GetFullPath(Path.Combine(Folder, folder)) + Path.DirectorySeparatorChar;
        var names = SpriteNames.Where(name => PathsByFileName.Value[name + SpriteEnding].StartsWith(prefix, StringComparison.Ordinal));
        return new(folder, names.Select(name => (name, (Func<Sprite>)(() => Load(name)))));

        Sprite Load(string name) => scale == 1 ? FindSprite(name)! : FindSprite(name)!.Enlarged(scale);
    }

    internal static string ReadClips(string name) =>
        PathsByFileName.Value.TryGetValue(name + ".clips", out string? path)
            ? File.ReadAllText(path)
            : throw new InvalidDataException($"There is no {name}.clips.");

    private static IEnumerable<string> NamesEndingIn(string ending) =>
        PathsByFileName.Value.Keys.Where(file => file.EndsWith(ending, StringComparison.Ordinal)).Select(file => file[..^ending.Length]);

    private static T? Missing<T>(string kind, string name) where T : class
    {
        Log.Error($"Missing {kind} \"{name}\".");
        return null;
    }

    private static Dictionary<string, string> IndexFiles()
    {
        var index = new Dictionary<string, string>();
        foreach (string path in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!index.TryAdd(Path.GetFileName(path), path))
                Log.Error($"Two files of art are called {Path.GetFileName(path)}.");
        }
        return index;
    }
}
