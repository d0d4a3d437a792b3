namespace HardTimber.Engine;

/// <summary>One playing of one clip inside the mixer.</summary>
internal sealed class Voice(AudioSource source, Task<Vector2[]> samples, bool isOneShot)
{
    // Muting and stopping take a twentieth of a second, because a sudden cut clicks.
    private const float FadePerSample = 20f / Mixer.SampleRate;

    private readonly bool loops = source.Loop && !isOneShot;
    private float volume = source.Mute || (source.Loop && !isOneShot) ? 0 : 1;

    public AudioSource Source => source;

    public Task<Vector2[]> Samples => samples;

    public bool IsOneShot => isOneShot;

    public bool IsStopping { get; set; }

    public int Position { get; private set; }

    /// <summary>Mixes the next stretch into the buffer. False once there is nothing more to hear.</summary>
    public bool AddTo(Span<Vector2> buffer)
    {
        if (!samples.IsCompletedSuccessfully)
            return !IsStopping && !samples.IsFaulted;

        var clip = samples.Result;
        float fade = IsStopping || source.Mute ? -FadePerSample : FadePerSample;
        for (int i = 0; i < buffer.Length && Position < clip.Length; i++)
        {
            volume = Math.Clamp(volume + fade, 0, 1);
            buffer[i] += clip[Position++] * volume;
            if (loops && Position == clip.Length)
                Position = 0;
        }
        return Position < clip.Length && !(IsStopping && volume == 0);
    }
}
