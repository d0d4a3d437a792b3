namespace HardTimber.Desktop;

/// <summary>A reason why the game cannot start, as one line that a player can act on.</summary>
internal sealed class LaunchException(string message) : Exception(message);
