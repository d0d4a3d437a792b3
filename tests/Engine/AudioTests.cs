/*
 * Tests sound from recipe text to mixed samples. Clip and Write put a recipe into a temporary
 * folder beside the instrument definition that the constructor wrote. Pull then reads the mixer as
 * a device would, and each read moves playback on, so the order and size of the pulls matter. The
 * mixer is shared by the whole process, so Dispose resets it.
 */
namespace HardTimber.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public AudioTests() => File.WriteAllText(Path.Combine(folder, "instruments.def"), "instrument sine tone=1:1 release=0.01");

    public void Dispose()
    {
        Mixer.HasDevice = false;
        Statics.Clear();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WithoutADeviceAnEffectEndsByFrameTimeAndMusicDoesNot()
    {
        var clip = Clip("step 0.5\nsine A4");
        var effect = new AudioSource { Loop = true };
        var music = new AudioSource { Clip = clip, Loop = true, Mute = true };
        effect.PlayOneShot(clip);
        music.Play();

        // The effect lasts 0.5 seconds plus a release of 0.01. It still plays at 0.45 and has
        // ended at 0.55, although its source is set to loop.
        Mixer.Advance(0.45f);
        Assert.True(effect.IsPlaying);
        Mixer.Advance(0.1f);
        Assert.False(effect.IsPlaying);
        Assert.True(music.IsPlaying);

        music.Clip = null;
        music.Play();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public async Task MusicRepeatsGoesOnWhileMutedAndRestartsWhenPlayedAgain()
    {
        Mixer.HasDevice = true;
        var music = new AudioSource { Clip = Clip("loop\nstep 0.25\nsine A4 B4 C5 D5"), Loop = true };
        var tune = await music.Clip.Samples;
        // Four notes of 0.25 seconds make the loop, so a quarter is one note.
        int quarter = tune.Length / 4;
        music.Play();
        Pull(tune.Length);
        Assert.Equal(tune, Pull(tune.Length));

        // The tune moves on in silence: the first quarter after each switch is pulled unchecked,
        // the second is silent, and the fourth matches the tune's last note, as if it had never
        // been muted.
        music.Mute = true;
        Pull(quarter);
        Assert.Equal(0, Synthesiser.Peak(Pull(quarter)));
        music.Mute = false;
        Pull(quarter);
        Assert.Equal(tune[^quarter..], Pull(quarter));

        // One note in, Play starts the tune again. The comparison skips the first quarter and
        // checks the rest from its true position.
        Pull(quarter);
        music.Play();
        Assert.Equal(tune[quarter..], Pull(tune.Length)[quarter..]);
    }

    [Fact]
    public async Task APileOfEffectsNeverClips()
    {
        Mixer.HasDevice = true;
        var clips = Enumerable.Range(0, 10).Select(_ => Clip("loudness -8\nstep 0.5\nsine A4")).ToList();
        await Task.WhenAll(clips.Select(clip => clip.Samples));
        // Ten equal clips at -8 dB would add up to about 4 or more, far beyond full scale, so the
        // mixer has to hold the peak to 1 while staying loud.
        clips.ForEach(new AudioSource().PlayOneShot);

        Assert.InRange(Synthesiser.Peak(Pull(Mixer.SampleRate * 2)), 0.8f, 1f);
    }

    [Theory]
    [InlineData("step 0.1\nsine A4 . . . . . . . . . . . . . . . . . . . A4", -19)]
    [InlineData("step 0.1\nsine A4 - - - - - - - - - - - - - - - - - - - A4", -19)]
    [InlineData("loop\nstep 0.1\nsine A4 . . . . . . . . . . . . . . . . . . .", -24)]
    public async Task AnEffectIsAsLoudAsItsLoudestStretchAndALoopAsItsAverage(string recipe, float decibels)
    {
        var clip = Clip(recipe);
        var samples = await clip.Samples;
        // The effects are mostly silence or a dying note, so an average over the whole length
        // would misjudge them.
        float level = clip.Recipe.IsLoop ? Synthesiser.Level(samples) : Synthesiser.LoudestLevel(samples, Recipe.EffectWindow);

        Assert.Equal(decibels, 20 * MathF.Log10(level), 0.1f);
    }

    [Fact]
    public void RiffsAreShiftedRepeatedAndHeld()
    {
        // The riff takes three steps: A4, held for one more, then a rest. Raised by 12 semitones,
        // 440 becomes 880, and the two repeats start at 0 and 3. The chord follows at 6 with 220
        // and 370.
        var notes = Clip("step 1\nriff r A4 - . # a comment\nsine $r+12*2 A3+F#4'").Recipe.Notes;

        Assert.Equal([(0, 2, 880), (3, 2, 880), (6, 1, 220), (6, 1, 370)],
            notes.Select(note => ((int)note.Start, (int)note.Held, (int)MathF.Round(note.Pitch))));
    }

    [Theory]
    [InlineData("\nsine H4", "line 2: \"H4\" is not a note")]
    [InlineData("bar 4\nsine A4 A4 A4 |", "line 2: bar 1")]
    [InlineData("tuba A2", "line 1: \"tuba\"")]
    [InlineData("loop\ninstrument hum\nsine A4 . .\nhum A2 .", "do not fit")]
    public void AMistakeInARecipeIsPointedOut(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => RecipeReader.Read(Write(text))).Message);

    private static Vector2[] Pull(int count)
    {
        var samples = new Vector2[count];
        Mixer.Read(samples);
        return samples;
    }

    private AudioClip Clip(string text) => new(Write(text));

    private string Write(string text)
    {
        string path = Path.Combine(folder, $"{Guid.NewGuid()}.txt");
        File.WriteAllText(path, text);
        return path;
    }
}
