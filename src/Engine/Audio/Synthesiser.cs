/*
 * Synthesises each distinct note once as a mono wave, adds it to a stereo mix at every start with
 * its echoes, then scales the whole to the recipe's loudness. Render drives Sound, Place and
 * Normalise in that order, and Normalise must come last because it measures the finished mix.
 * Nothing is shared between calls: each wave gets its own noise generator with the same seed, so
 * the order of notes cannot change how one sounds.
 */
namespace HardTimber.Engine;

/// <summary>Turns a recipe into samples. The same recipe always gives the same samples.</summary>
internal static class Synthesiser
{
    private const int Rate = Mixer.SampleRate;
    private const float HighestPeak = 0.8f;
    private const float HighestPitch = 9000;
    private const float VibratoRate = 5.2f;
    private const float NoiseBandwidth = 0.9f;
    private const int NoiseSeed = 7;

    public static Vector2[] Render(Recipe recipe)
    {
        var mix = new Vector2[ToSamples(recipe.Length)];

        // A tune uses the same few notes over and over.
        foreach (var alike in recipe.Notes.GroupBy(note => note with { Start = 0, Strength = 1 }))
        {
            // The key has its start and strength levelled out, as Sound reads neither; Place
            // applies both for each note.
            float[] wave = Sound(alike.Key);
            foreach (var note in alike)
                Place(mix, wave, note, recipe);
        }
        Normalise(mix, recipe);
        return mix;
    }

    public static float Peak(Vector2[] samples) =>
        samples.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y))));

    /// <summary>The root mean square of both sides.</summary>
    public static float Level(Vector2[] samples) =>
        (float)Math.Sqrt(samples.Sum(sample => (double)sample.LengthSquared()) / (2 * samples.Length));

    /// <summary>The root mean square of the loudest stretch of the given length, or of the whole when it is shorter.</summary>
    public static float LoudestLevel(Vector2[] samples, float seconds)
    {
        int window = Math.Min(samples.Length, Math.Max(1, ToSamples(seconds)));
        double sum = 0;
        for (int i = 0; i < window; i++)
            sum += samples[i].LengthSquared();
        double loudest = sum;
        for (int i = window; i < samples.Length; i++)
        {
            // The window slides by adding the sample that enters and taking off the one that
            // leaves, so the search is a single pass.
            sum += samples[i].LengthSquared() - samples[i - window].LengthSquared();
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, loudest) / (2 * window));
    }

    private static int ToSamples(float seconds) => (int)Math.Round((double)seconds * Rate);

    private static float[] Sound(Note note)
    {
        var instrument = note.Instrument;
        // The wave runs on for the release, by whose end the envelope has fallen to zero.
        var wave = new float[ToSamples(note.Held + instrument.Release)];
        var noise = new BandNoise();
        double phase = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            float time = (float)i / Rate;
            float pitch = note.Pitch * MathF.Pow(2, SemitonesOff(instrument, time) / 12);
            // Phase is summed step by step, so a changing pitch bends the wave without a jump.
            phase += Math.Tau * pitch / Rate;
            float sample = instrument.Noise > 0 ? instrument.Noise * noise.Next(pitch) : 0;
            foreach (var (ratio, level) in instrument.Tone)
            {
                // The limit is tested on the unbent pitch, so an overtone cannot cut in or out
                // during a note.
                if (note.Pitch * ratio < HighestPitch)
                    sample += level * (float)Math.Sin(phase * ratio) * MathF.Exp(-time * instrument.Damping * (ratio - 1));
            }
            wave[i] = sample * Envelope(instrument, time, note.Held);
        }
        return wave;
    }

    /// <summary>
    /// The bend starts in full and dies away exponentially, while the vibrato fades in over the
    /// first quarter second.
    /// </summary>
    private static float SemitonesOff(Instrument instrument, float time) =>
        instrument.Bend * MathF.Exp(-time / instrument.Glide)
        + instrument.Vibrato * Math.Min(1, time * 4) * MathF.Sin(MathF.Tau * VibratoRate * time);

    private static float Envelope(Instrument instrument, float time, float held)
    {
        float rise = Math.Min(1, time / instrument.Attack);
        // Stays at 1 until the note is let go; squared below, it leaves a quarter of the level
        // halfway through the release.
        float fall = Math.Clamp(1 - (time - held) / instrument.Release, 0, 1);
        return rise * fall * fall * MathF.Exp(-time / instrument.Decay);
    }

    /// <summary>Adds a note and its echoes, which bounce from side to side.</summary>
    private static void Place(Vector2[] mix, float[] wave, Note note, Recipe recipe)
    {
        var instrument = note.Instrument;
        float level = instrument.Gain * note.Strength;
        float pan = instrument.Pan;
        for (int echo = 0; echo <= Recipe.Echoes && level > 0; echo++)
        {
            // Pan from -1 to 1 becomes a quarter circle, which keeps the power equal: the centre
            // gives each side about 0.71.
            float angle = (pan + 1) * MathF.PI / 4;
            var sides = level * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            int start = ToSamples(note.Start + echo * recipe.EchoDelay);
            // A loop wraps its tails round to its beginning. Otherwise they are cut at the end,
            // and a start beyond it gives a negative count, which adds nothing.
            int count = recipe.IsLoop ? wave.Length : Math.Min(wave.Length, mix.Length - start);
            for (int i = 0; i < count; i++)
                mix[(start + i) % mix.Length] += sides * wave[i];
            level *= instrument.Echo;
            pan = pan > 0 ? -0.6f : 0.6f;
        }
    }

    private static void Normalise(Vector2[] mix, Recipe recipe)
    {
        float peak = Peak(mix);
        // A silent mix would otherwise divide by zero.
        if (peak == 0)
            return;
        float level = recipe.IsLoop ? Level(mix) : LoudestLevel(mix, Recipe.EffectWindow);
        // Loudness is in decibels, so -20 asks for a level of 0.1. The smaller gain wins: a spiky
        // mix stays quieter than asked rather than pass the highest peak.
        float gain = Math.Min(MathF.Pow(10, recipe.Loudness / 20) / level, HighestPeak / peak);
        foreach (ref var sample in mix.AsSpan())
            sample *= gain;
    }

    /// <summary>White noise through a state-variable filter that leaves a band around the note's pitch.</summary>
    private sealed class BandNoise
    {
        private readonly Random random = new(NoiseSeed);
        private float low;
        private float band;

        public float Next(float pitch)
        {
            // The filter runs away above a sixth of the sample rate.
            float tuning = 2 * MathF.Sin(MathF.PI * Math.Min(pitch, Rate / 6f) / Rate);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - NoiseBandwidth * band);
            // A low pitch lets less of the noise through; the division evens out the level.
            return band / MathF.Sqrt(tuning);
        }
    }
}
