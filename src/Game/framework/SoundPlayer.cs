namespace HardTimber;

/// <summary>Plays effects by key on a pool of sources that grows on demand, and the music on one looping source.</summary>
public sealed class SoundPlayer : SingletonAsset<SoundPlayer>
{
    private readonly List<AudioSource> cachedSources = [];
    private AudioSource? BGMSource;

    public List<SoundData> SoundDataList { get; } = [];

    /// <summary>Muted music goes on playing, so switching it on again picks the tune up where it is.</summary>
    public bool BGMVolumeOn
    {
        get;
        set
        {
            field = value;
            BGMSource?.Mute = !value;
        }
    } = true;

    public bool SoundVolumeOn { get; set; } = true;

    internal IReadOnlyList<AudioSource> Sources => cachedSources;

    public void PlaySound(string key)
    {
        if (!SoundVolumeOn)
            return;

        var source = GetAudioSource();
        source.Loop = false;
        source.PlayOneShot(GetSoundData(key));
    }

    /// <summary>Plays the music from its start, in place of what played before.</summary>
    public void PlayBGM(string key)
    {
        BGMSource ??= GetAudioSource();
        BGMSource.Loop = true;
        BGMSource.Mute = !BGMVolumeOn;
        BGMSource.Clip = GetSoundData(key);
        BGMSource.Play();
    }

    public AudioClip? GetSoundData(string key)
    {
        foreach (var sound in SoundDataList)
        {
            if (sound.soundKey == key)
                return sound.audioData;
        }

        if (!string.IsNullOrEmpty(key))
            Log.Error($"Missing sound \"{key}\".");
        return null;
    }

    protected override void ReadContent() => SoundDataList.AddRange(AudioClip.All.Select(clip => new SoundData(clip.Key, clip)));

    private AudioSource GetAudioSource()
    {
        // The music's source is never lent, even when silent: an effect on it would be muted with the music.
        foreach (var source in cachedSources)
        {
            if (!source.IsPlaying && source != BGMSource)
                return source;
        }

        cachedSources.Add(new AudioSource());
        return cachedSources[^1];
    }

    public sealed record SoundData(string soundKey, AudioClip audioData);
}
