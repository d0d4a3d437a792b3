namespace SpriteAnimation;

/// <summary>One frame animation. An empty frame ends a cycle early.</summary>
public sealed class SpriteAnimationData
{
    private readonly List<Sprite?> spriteList = [];

    public string AnimationName { get; set; } = "";

    /// <summary>Seconds per frame.</summary>
    public float TimeScale { get; set; } = Rig.SecondsPerFrame;

    public bool IsLoop { get; set; }

    public Sprite? GetSpriteFrame(int frame) => frame < spriteList.Count ? spriteList[frame] : null;

    /// <summary>Appends a frame.</summary>
    public void SetSpriteFrame(Sprite? frame) => spriteList.Add(frame);
}
