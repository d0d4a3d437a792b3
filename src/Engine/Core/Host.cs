namespace HardTimber.Engine;

/// <summary>What the program around the game lends it. The window lends the real things, the driver repeatable ones.</summary>
public static class Host
{
    /// <summary>The device's clock and time zone.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static Random Random { get; set; } = new();

    /// <summary>The folder of tables, art and sound: beside the program, whatever the working directory.</summary>
    public static string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");
}
