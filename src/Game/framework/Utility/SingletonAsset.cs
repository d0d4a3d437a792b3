namespace Tolv;

/// <summary>An asset that finishes its own set-up once its content is read.</summary>
public interface ILoader
{
    void Load();
}

/// <summary>A data asset of which the game has one, loaded at start-up and reached from anywhere.</summary>
public abstract class SingletonAsset<T> : ILoader where T : SingletonAsset<T>, new()
{
    private static T? s_Instance;

    static SingletonAsset() => Statics.ClearOnStop(() => s_Instance = null);

    public static bool IsCreate => s_Instance != null;

    /// <summary>The asset. It is null until start-up has loaded it, and reading it never starts a load.</summary>
    public static T Instance => s_Instance!;

    /// <summary>The start-up routine that loads the asset. Content is local, so it never has to wait.</summary>
    public static IEnumerator Create()
    {
        CreateNow();
        yield break;
    }

    /// <exception cref="ContentException">A file of the asset is missing or malformed.</exception>
    public static void CreateNow()
    {
        var asset = new T();
        asset.ReadContent();
        Use(asset);
    }

    internal static void Use(T asset)
    {
        s_Instance = asset;
        asset.Load();
    }

    public virtual void Load()
    {
    }

    protected abstract void ReadContent();
}
