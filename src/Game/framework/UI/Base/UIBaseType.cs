namespace Tolv;

/// <summary>The kind of a screen, which decides how the screen system layers it.</summary>
public enum UIBaseType
{
    Ingame,
    Page,
    Popup,
    Top,
}
