namespace HardTimber.Engine;

/// <summary>
/// Plays one clip, once or in a loop, and any number of one-shots over it. Whether it is playing follows frame time alone,
/// so the game behaves the same with a sound device and without.
/// </summary>
public sealed class AudioSource
{
    private double clipEnd;
    private double oneShotsEnd;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip. One-shots never repeat.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => Mixer.Now < Math.Max(clipEnd, oneShotsEnd);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what it played before. No clip means silence.</summary>
    public void Play()
    {
        Mixer.FadeOutClipOf(this);
        clipEnd = 0;
        if (Clip is null)
            return;
        clipEnd = Loop ? double.PositiveInfinity : Mixer.Now + Clip.Length;
        Mixer.Start(this, Clip, isOneShot: false);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null)
            return;
        oneShotsEnd = Math.Max(oneShotsEnd, Mixer.Now + clip.Length);
        Mixer.Start(this, clip, isOneShot: true);
    }
}
