namespace HardTimber;

/// <summary>Tints what its node draws with a named colour.</summary>
public sealed class ImageColorSetting(string key = "") : Component
{
    public enum ImageType
    {
        Unknown,
        Sprite,
        Image,

        /// <summary>Anything drawn: a picture, a text or particles.</summary>
        Renderer,
    }

    public ImageType currentImageType { get; set; } = ImageType.Image;

    public string keyColor { get; set; } = key;

    public void SetImageColor(Color color)
    {
        // The floor and the interface draw their pictures with the same component.
        if (currentImageType is ImageType.Sprite or ImageType.Image)
            TrySetColorTo<Image>(color);
        else if (currentImageType == ImageType.Renderer)
            TrySetColorTo<Graphic>(color);
    }

    /// <returns>Whether the node has such a graphic.</returns>
    public bool TrySetColorTo<T>(Color color) where T : Graphic
    {
        var graphic = Node.Get<T>();
        graphic?.Color = color;
        return graphic is not null;
    }

    protected override void OnStart()
    {
        if (keyColor != "")
            SetImageColor(Config.Instance.GetColor(keyColor));
    }
}
