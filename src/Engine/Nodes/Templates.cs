using System.Reflection;

namespace HardTimber.Engine;

/// <summary>Builds a new, detached copy of something each time it is called.</summary>
public delegate Node Template();

/// <summary>
/// Registers a static method that returns a <see cref="Node"/> under an address. An address that ends in "*" stands
/// for a family, and its method is given the rest of the address: "Room/Room_*" gets "Saw" for "Room/Room_Saw".
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}

/// <summary>Finds templates by address. A load completes on a later frame, in the order asked.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByAddress = [];
    private static readonly Dictionary<string, Func<string, Node>> ByPrefix = [];
    private static readonly Queue<(long Frame, Action Complete)> Pending = new();

    static Templates() => Statics.ClearOnStop(Pending.Clear);

    public static void Register(string address, Template template) => ByAddress[address] = template;

    /// <summary>Registers every method of an assembly that is marked with <see cref="TemplateAttribute"/>.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(statics)))
        {
            foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
            {
                if (mark.Address.EndsWith('*'))
                    ByPrefix[mark.Address[..^1]] = method.CreateDelegate<Func<string, Node>>();
                else
                    Register(mark.Address, method.CreateDelegate<Template>());
            }
        }
    }

    public static Template? Find(string address)
    {
        if (ByAddress.TryGetValue(address, out var template))
            return template;
        string? prefix = ByPrefix.Keys.Where(key => address.StartsWith(key, StringComparison.Ordinal)).MaxBy(key => key.Length);
        return prefix is null ? null : () => ByPrefix[prefix](address[prefix.Length..]);
    }

    /// <summary>Hands over the template on a later frame, or null, with an error line, when the address has none.</summary>
    public static void Load(string address, Action<Template?> loaded) => Later(() =>
    {
        var template = Find(address);
        if (template is null)
            Log.Error($"Missing template \"{address}\".");
        loaded(template);
    });

    /// <summary>Makes a copy under <paramref name="parent"/> on a later frame, unless the parent is gone by then.</summary>
    public static void LoadUnder(string address, Node parent, Action<Node>? made = null) => Load(address, template =>
    {
        if (template is null || !parent.IsAlive())
            return;
        var copy = template.Create(parent);
        made?.Invoke(copy);
    });

    /// <summary>Whether a load waits for the next frame, which then need not wait for its time.</summary>
    public static bool IsLoading => Pending.Count > 0;

    /// <summary>Completes any other kind of load in turn with the templates.</summary>
    public static void Later(Action complete) => Pending.Enqueue((Time.Frame, complete));

    public static Node Create(this Template template, Node parent) => template().Under(parent);

    /// <summary>Makes a copy under <paramref name="parent"/> and returns the component on its root.</summary>
    public static T Create<T>(this Template template, Node parent) where T : Component =>
        template.Create(parent).Get<T>() ?? throw new InvalidOperationException($"The template has no {typeof(T).Name}.");

    internal static void Step()
    {
        while (Pending.TryPeek(out var load) && load.Frame < Time.Frame)
            Guard.Run(Pending.Dequeue().Complete);
    }
}
