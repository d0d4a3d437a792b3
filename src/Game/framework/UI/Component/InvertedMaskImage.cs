namespace HardTimber;

/// <summary>An image that is drawn everywhere but over its mask, like a dimmer with a spotlight cut out.</summary>
public sealed class InvertedMaskImage : Image
{
    public InvertedMaskImage(Node mask) => Hole = mask;
}
