namespace HardTimber;

/// <summary>The atlases of frame animations by name: one for each rig.</summary>
public sealed class SpriteAnimConfig : SingletonAsset<SpriteAnimConfig>
{
    private readonly List<SpriteAnimationAtlas> spriteAnimation = [];

    public Atlas? GetSpriteAtlas(string? atlasName) =>
        spriteAnimation.Find(entry => entry.spriteAtlasName == atlasName)?.spriteAtlas;

    protected override void ReadContent() =>
        spriteAnimation.AddRange(Art.RigNames.Select(name => new SpriteAnimationAtlas(name)));

    /// <summary>An atlas whose rig is not read until it is asked for.</summary>
    private sealed record SpriteAnimationAtlas(string spriteAtlasName)
    {
        public Atlas? spriteAtlas => Art.Rig(spriteAtlasName)?.Frames;
    }
}
