/*
 * Checks how SoundPlayer hands out its sources and how its sound and music switches differ, by
 * looking at the Sources list after each call.
 */
namespace HardTimber.Tests;

public sealed class SoundPlayerTests : FrameworkTest
{
    public SoundPlayerTests() => SoundPlayer.CreateNow();

    private static SoundPlayer Player => SoundPlayer.Instance;

    [Fact]
    public void ThePoolGrowsOnlyWhileEverySourceIsBusy()
    {
        Player.SoundVolumeOn = false;
        Player.PlaySound("btn");
        // A sound that is switched off takes no source, whereas muted music keeps playing on one.
        Assert.Empty(Player.Sources);

        Player.SoundVolumeOn = true;
        Player.PlayBGM("bgm");
        Player.PlaySound("btn");
        Player.PlaySound("btn");
        Mixer.Advance(600);
        Player.PlaySound("collect");
        // Both effects have ended and the music has not, so "collect" reuses the second source and
        // the third stays idle.
        Assert.Equal([true, true, false], Player.Sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void MusicPlaysOnWhileMutedAndANewTuneReplacesIt()
    {
        Player.BGMVolumeOn = false;
        Player.PlayBGM("bgm");
        var music = Assert.Single(Player.Sources);
        Assert.True(music is { Mute: true, IsPlaying: true });

        Player.BGMVolumeOn = true;
        Assert.False(music.Mute);
        Player.PlayBGM("bgm_story");
        Assert.Equal("bgm_story", Assert.Single(Player.Sources).Clip!.Key);

        Player.PlayBGM("polka");
        // An unknown tune still stops the one that was playing.
        Assert.False(music.IsPlaying);
        Assert.Contains("polka", Assert.Single(Logged(LogLevel.Error)));
    }
}
