namespace HardTimber.Engine;

/// <summary>A sine wave in an instrument's tone: its pitch as a multiple of the note's, and its strength.</summary>
internal readonly record struct Partial(float Ratio, float Level);

/// <summary>How a note sounds. Times are in seconds; <c>content/sound/instruments.def</c> explains each setting.</summary>
internal sealed record Instrument
{
    public Partial[] Tone { get; init; } = [];
    public float Noise { get; init; }
    public float Attack { get; init; } = 0.004f;
    public float Decay { get; init; } = float.PositiveInfinity;
    public float Release { get; init; } = 0.05f;
    public float Damping { get; init; }
    public float Bend { get; init; }
    public float Glide { get; init; } = 0.05f;
    public float Vibrato { get; init; }
    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public float Echo { get; init; }
}
