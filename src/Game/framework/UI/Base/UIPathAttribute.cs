namespace Tolv;

/// <summary>Gives a screen class the address of its template, whose last part names the screen's node.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIPathAttribute(string name, bool hud = false) : Attribute
{
    public string Path { get; } = name;

    /// <summary>Whether the screen goes under the HUD root in place of the main one.</summary>
    public bool Hud { get; } = hud;
}
