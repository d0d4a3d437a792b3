namespace HardTimber;

/// <summary>The colours that screens are made of.</summary>
public static class Palette
{
    public static readonly Color Ink = Art.Ink;
    public static readonly Color Cream = Color.Hex("#fff6e3");
    public static readonly Color Sand = Color.Hex("#efdcb8");
    public static readonly Color Navy = Color.Hex("#33406e");

    /// <summary>Confirms and buys.</summary>
    public static readonly Color Green = Color.Hex("#5fcf65");

    /// <summary>The second choice, and gems.</summary>
    public static readonly Color Blue = Color.Hex("#4aa8f0");

    /// <summary>Progress and the boost.</summary>
    public static readonly Color Gold = Color.Hex("#ffc93d");

    /// <summary>Closes and alerts.</summary>
    public static readonly Color Red = Color.Hex("#f2605a");

    /// <summary>Out of reach.</summary>
    public static readonly Color Grey = Color.Hex("#aab0c2");

    public static readonly Color Purple = Color.Hex("#a678f0");
    public static readonly Color DarkBlue = Color.Hex("#2c7cc9");

    /// <summary>A gain, as text on a light ground.</summary>
    public static readonly Color DarkGreen = Color.Hex("#38a04b");

    /// <summary>Text of second rank on a light ground.</summary>
    public static readonly Color Muted = Color.Hex("#7d7391");

    /// <summary>The empty part of a bar.</summary>
    public static readonly Color Track = Color.Hex("#453d63");

    /// <summary>The ground of a counter.</summary>
    public static readonly Color Night = Color.Hex("#221d36");
}
