namespace HardTimber;

/// <summary>Plays a sound when the button on its node is clicked, or when its toggle goes on.</summary>
public sealed class PlaySoundButtonClick(string key = "") : Component
{
    public string keySound { get; set; } = key;

    protected override void OnCreate()
    {
        if (Node.Get<Button>() is { } button)
            button.Clicked += Play;
        else
            Node.Get<Toggle>()?.Changed += PlayIfOn;
    }

    private void Play() => SoundPlayer.Instance?.PlaySound(keySound);

    private void PlayIfOn(bool isOn)
    {
        if (isOn)
            Play();
    }
}
