namespace HardTimber.Engine;

/// <summary>Adds up all that is playing. The game starts sounds on its thread; the host may pull samples from another.</summary>
public static class Mixer
{
    public const int SampleRate = 32000;

    private const float Ceiling = 0.9f;
    private const float RecoveryPerSample = 2f / SampleRate;

    // Twenty coins landing together should sound like one coin, not like a bang.
    private const int ShortestRepeat = SampleRate / 25;

    private static readonly List<Voice> Voices = [];
    private static float limiterGain = 1;

    static Mixer() => Statics.ClearOnStop(() =>
    {
        lock (Voices)
            Voices.Clear();
    });

    /// <summary>Set by a host that pulls samples. Without one nothing is ever synthesised.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Frame time so far, in seconds.</summary>
    internal static double Now { get; private set; }

    /// <summary>Runs once a frame with the frame's unscaled time: this is what makes sources finish.</summary>
    public static void Advance(float seconds) => Now += seconds;

    /// <summary>Fills the buffer with the next samples: X is left and Y is right.</summary>
    public static void Read(Span<Vector2> buffer)
    {
        buffer.Clear();
        lock (Voices)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].AddTo(buffer))
                    Voices.RemoveAt(i);
            }
        }
        Limit(buffer);
    }

    internal static void Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        if (!HasDevice)
            return;
        var voice = new Voice(source, clip.Samples, isOneShot);
        lock (Voices)
        {
            if (!isOneShot || !Voices.Exists(other => other.Samples == voice.Samples && other.Position < ShortestRepeat))
                Voices.Add(voice);
        }
    }

    internal static void FadeOutClipOf(AudioSource source)
    {
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.IsStopping |= voice.Source == source && !voice.IsOneShot;
        }
    }

    /// <summary>Turns the mix down at once when it would clip, and slowly up again.</summary>
    private static void Limit(Span<Vector2> buffer)
    {
        foreach (ref var sample in buffer)
        {
            float peak = Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
            limiterGain = Math.Min(limiterGain + RecoveryPerSample, Ceiling / Math.Max(peak, Ceiling));
            sample *= limiterGain;
        }
    }
}
