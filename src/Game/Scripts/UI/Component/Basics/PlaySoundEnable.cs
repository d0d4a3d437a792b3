namespace HardTimber;

/// <summary>Plays a sound each time its node is shown. Before start-up has loaded the sounds it is silent.</summary>
public sealed class PlaySoundEnable(string key = "") : Component
{
    public string keySound { get; set; } = key;

    protected override void OnEnable() => SoundPlayer.Instance?.PlaySound(keySound);
}
