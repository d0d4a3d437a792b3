using System.Globalization;

namespace HardTimber;

/// <summary>Colours images by a season's theme each time they are shown.</summary>
public sealed class EventUIChangeComponent : Component
{
    public Image[] haveToColorChangeImgs { get; init; } = [];

    /// <summary>A colour's name for each image, in which {0} is the theme.</summary>
    public string[] colorConfigTxts { get; init; } = [];

    /// <summary>Whether the theme is the open season's, or that of the season that the player last joined.</summary>
    public bool checkCurEvent { get; init; } = true;

    protected override void OnEnable()
    {
        var root = GameRoot.Instance;
        int theme = checkCurEvent
            ? root.EventManager.OpenTheme
            : Tables.GetTable<EventInfo>().GetData(root.UserData.EventIdx.Value).theme;

        // Between seasons there is no theme, and so no such colour.
        foreach (var (image, format) in haveToColorChangeImgs.Zip(colorConfigTxts))
        {
            string name = string.Format(CultureInfo.InvariantCulture, format, $"{theme:D2}");
            image.Color = Config.Instance.GetColor(name, "Default_White");
        }
    }
}
