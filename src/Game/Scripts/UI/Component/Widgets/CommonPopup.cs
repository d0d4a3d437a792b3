/*
 * Recolours a popup's backgrounds, frame and header on every enable, so one that is shown again
 * follows the current event state. The theme is padded to two digits in colour names: theme 3
 * reads Event_Color_03. Outside the event the frame and header are hidden.
 */
namespace HardTimber;

/// <summary>Dresses a popup in the season's colours while the event stage is running.</summary>
public sealed class CommonPopup : Component
{
    public Image[] Bg { get; init; } = [];
    public Image? Frame { get; init; }
    public Image? EventHeader { get; init; }

    protected override void OnEnable()
    {
        bool isEvent = GameRoot.isEventMode;
        int theme = GameRoot.Instance.EventManager.OpenTheme;
        var config = Config.Instance;
        var ground = config.GetColor(isEvent ? $"Event_Color_{theme:D2}" : "Default_White", "Default_White");

        Array.ForEach(Bg, image => image.Color = ground);
        Frame?.Tinted(ground).SetActive(isEvent);
        EventHeader?.Tinted(config.GetColor($"Event_Header_{theme:D2}", "Default_Blue")).SetActive(isEvent);
    }
}
