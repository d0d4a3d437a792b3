namespace Tolv;

/// <summary>A component of which the game has one, reached from anywhere.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    // TODO: be a component on a node of the scene.
    private static T? instance;

    static Singleton() => Statics.ClearOnStop(() => instance = null);

    public static T Instance => instance ??= new T();
}
