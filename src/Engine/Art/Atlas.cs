namespace HardTimber.Engine;

/// <summary>A set of sprites by name: a folder of art, or the numbered frames of a rig.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Lazy<Sprite>> sprites;

    internal Atlas(string name, IEnumerable<(string Name, Func<Sprite> Load)> entries)
    {
        Name = name;
        sprites = entries.ToDictionary(entry => entry.Name, entry => new Lazy<Sprite>(entry.Load));
    }

    public string Name { get; }

    public IReadOnlyCollection<string> Names => sprites.Keys;

    public IEnumerable<Sprite> Sprites => sprites.Values.Select(sprite => sprite.Value);

    /// <summary>The sprite, or null without complaint: the caller knows whether a miss is a fault.</summary>
    public Sprite? Find(string? name) => name is not null && sprites.TryGetValue(name, out var sprite) ? sprite.Value : null;
}
