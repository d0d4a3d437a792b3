namespace HardTimber.Engine;

/// <summary>One note of a recipe. Times are in seconds and the pitch is in hertz.</summary>
internal readonly record struct Note(Instrument Instrument, float Start, float Held, float Pitch, float Strength);

/// <summary>All that the synthesiser needs to make one clip.</summary>
internal sealed record Recipe
{
    /// <summary>How often an echo comes back.</summary>
    public const int Echoes = 3;

    /// <summary>Effects sit a little above the music's average so that they are heard over it.</summary>
    public const float EffectLoudness = -19;
    public const float MusicLoudness = -24;

    /// <summary>An effect is as loud as its loudest stretch of this length: a short tick and a long fanfare then sound alike.</summary>
    public const float EffectWindow = 0.4f;

    public IReadOnlyList<Note> Notes { get; init; } = [];

    public float Length { get; init; }

    /// <summary>In a loop, whatever rings past the end is heard at the start.</summary>
    public bool IsLoop { get; init; }

    public float EchoDelay { get; init; }

    /// <summary>The level that the clip is brought to, in decibels below full scale: a loop's average, an effect's loudest stretch.</summary>
    public float Loudness { get; init; }
}
