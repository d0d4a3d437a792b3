namespace HardTimber.Engine;

/// <summary>A sound, written as a recipe in <c>content/sound/KEY.txt</c>. It is not synthesised until it must be heard.</summary>
public sealed class AudioClip
{
    private static Dictionary<string, AudioClip>? byKey;

    private readonly string path;
    private Recipe? recipe;
    private Task<Vector2[]>? samples;

    static AudioClip() => Statics.ClearOnStop(() => byKey = null);

    internal AudioClip(string path)
    {
        this.path = path;
        Key = Path.GetFileNameWithoutExtension(path);
    }

    public static IEnumerable<AudioClip> All => ByKey.Values;

    public string Key { get; }

    /// <summary>In seconds.</summary>
    public float Length => Recipe.Length;

    internal Recipe Recipe => recipe ?? Interlocked.CompareExchange(ref recipe, Read(), null) ?? recipe;

    /// <summary>Left and right samples. A tune takes a moment to render, so that is kept off the game's thread.</summary>
    internal Task<Vector2[]> Samples => samples ??= RenderInBackground(Recipe);

    private static Dictionary<string, AudioClip> ByKey => byKey ??= Scan(Path.Combine(Host.ContentFolder, "sound"));

    /// <summary>
    /// Reads every recipe on another thread, so that no sound holds up the frame in which it is first heard. A broken one is
    /// left to be reported where it plays.
    /// </summary>
    public static void PrepareAll()
    {
        var clips = All.ToList();
        Task.Run(() =>
        {
            foreach (var clip in clips)
            {
                try
                {
                    Interlocked.CompareExchange(ref clip.recipe, RecipeReader.Read(clip.path), null);
                }
                catch (Exception problem) when (problem is FormatException or IOException)
                {
                }
            }
        });
    }

    /// <summary>The clip of exactly that key, or null.</summary>
    public static AudioClip? Find(string key) => ByKey.GetValueOrDefault(key);

    private static Dictionary<string, AudioClip> Scan(string folder) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : [])
            .Order(StringComparer.Ordinal)
            .Select(file => new AudioClip(file))
            .ToDictionary(clip => clip.Key);

    private static Task<Vector2[]> RenderInBackground(Recipe recipe) => Task.Run(() => Synthesiser.Render(recipe));

    private Recipe Read()
    {
        try
        {
            return RecipeReader.Read(path);
        }
        catch (Exception problem) when (problem is FormatException or IOException)
        {
            Log.Error(problem.Message);
            return new Recipe();
        }
    }
}
