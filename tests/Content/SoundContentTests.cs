/*
 * Renders the recipe of every audio clip and checks its peak, length and loudness. Keys that start
 * with "bgm" must be loops, judged by average level, by the seam where they repeat and by
 * evenness; the others are effects, judged by their loudest window and by near silence at both
 * ends.
 */
namespace HardTimber.Tests;

public sealed class SoundContentTests
{
    public static TheoryData<string> Keys => [.. AudioClip.All.Select(clip => clip.Key)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void EverySoundIsCleanAndAsLoudAsItsKind(string key)
    {
        var recipe = RecipeReader.Read(Path.Combine(Host.ContentFolder, "sound", key + ".txt"));
        var samples = Synthesiser.Render(recipe);

        Assert.InRange(Synthesiser.Peak(samples), 0.03f, 0.75f);
        Assert.Equal(key.StartsWith("bgm", StringComparison.Ordinal), recipe.IsLoop);
        if (recipe.IsLoop)
        {
            Assert.InRange(recipe.Length, 30, 120);
            Assert.InRange(20 * MathF.Log10(Synthesiser.Level(samples)), -25, -23);
            AssertNoClickAtTheSeam(samples);
            AssertNoHoleOrBlast(samples, Synthesiser.Level(samples));
        }
        else
        {
            Assert.InRange(recipe.Length, 0.02f, 3);
            Assert.InRange(20 * MathF.Log10(Synthesiser.LoudestLevel(samples, Recipe.EffectWindow)), -20, -18);
            Assert.InRange(samples[0].Length() + samples[^1].Length(), 0, 0.002f);
        }
    }

    /// <summary>A click is a sharper bend in the wave than the music just before it has.</summary>
    private static void AssertNoClickAtTheSeam(Vector2[] samples)
    {
        // The first sample follows the last, so the final bend is the one across the repeat.
        Vector2[] seam = [.. samples[^200..], samples[0]];
        var bends = Enumerable.Range(2, seam.Length - 2)
            .Select(i => (seam[i] - 2 * seam[i - 1] + seam[i - 2]).Length())
            .ToArray();
        Assert.InRange(bends[^1], 0, 2 * bends[..^1].Max() + 0.0005f);
    }

    private static void AssertNoHoleOrBlast(Vector2[] samples, float average)
    {
        // Chunk may leave a ninth, shorter piece: 1003 samples give eight of 125 and one of 3,
        // which Take drops.
        foreach (var stretch in samples.Chunk(samples.Length / 8).Take(8))
            Assert.InRange(Synthesiser.Level(stretch) / average, 0.7f, 1.4f);
    }
}
