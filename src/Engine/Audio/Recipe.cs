namespace HardTimber.Engine;

/// <summary>One note of a recipe. Times are in seconds and the pitch is in hertz.</summary>
internal readonly record struct Note(Instrument Instrument, float Start, float Held, float Pitch, float Strength);

/// <summary>All that the synthesiser needs to make one clip.</summary>
internal sealed record Recipe
{
    /// <summary>How often an echo comes back.</summary>
    public const int Echoes = 3;

    public IReadOnlyList<Note> Notes { get; init; } = [];

    public float Length { get; init; }

    /// <summary>In a loop, whatever rings past the end is heard at the start.</summary>
    public bool IsLoop { get; init; }

    public float EchoDelay { get; init; }

    /// <summary>The average level that the clip is brought to, in decibels below full scale.</summary>
    public float Loudness { get; init; }
}
