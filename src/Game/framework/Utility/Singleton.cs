namespace Tolv;

/// <summary>A component of which the game has one, on a node named after its class.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => Statics.ClearOnStop(() => instance = null);

    /// <summary>The component, found in the scene or added to it on first use.</summary>
    public static T Instance => instance.IsAlive() ? instance : FindOrCreate();

    public static void Destroy()
    {
        instance?.DestroyComponent();
        instance = null;
    }

    private static T FindOrCreate()
    {
        if (Scene.Find(typeof(T).Name) is { } node)
            return (instance = node.Get<T>())!;

        // It is known before it comes to life, because its own set-up may ask for it.
        instance = new T();
        new Node(typeof(T).Name).Stretched().Having(instance).Under(Scene.Root);
        return instance;
    }
}
