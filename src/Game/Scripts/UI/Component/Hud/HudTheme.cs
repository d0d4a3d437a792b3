namespace HardTimber;

/// <summary>How the HUD dresses for a season, whose sprites, colours and templates end in the two digits of its theme.</summary>
internal static class HudTheme
{
    public static string Open => $"{GameRoot.Instance.EventManager.OpenTheme:D2}";

    public static string Joined => $"{GameRoot.CurEventInfo.theme:D2}";

    /// <summary>The season's colour on the event stage, and none on the normal one.</summary>
    public static Color Tint => Config.Instance.GetColor(GameRoot.isEventMode ? "Event_Color_" + Joined : "Default_White");
}
