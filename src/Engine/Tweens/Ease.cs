/*
 * Maps linear progress to eased progress and interpolates between timed keys with it. At pins the
 * ends to 0 and 1 and builds some curves from others: Reversed mirrors a curve and BothEnds joins
 * two half-size copies, each calling At again. Through finds the keys around a time and eases
 * between them.
 */
namespace HardTimber.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InQuart,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    InOutBounce,
}

/// <summary>Shapes a progress from 0 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it climbs to 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.InOutQuad => BothEnds(Ease.OutQuad, t),
        Ease.InQuart => t * t * t * t,
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.InOutBack => BothEnds(Ease.OutBack, t),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.InOutBounce => BothEnds(Ease.OutBounce, t),
        _ => t,
    };

    /// <summary>The value at <paramref name="t"/> of a smooth curve through keys, for the poses of animator states.</summary>
    public static float Through(float t, params ReadOnlySpan<(float Time, float Value)> keys) => Through(t, Ease.InOutSine, keys);

    /// <summary>
    /// Needs at least one key, in ascending time. Before the first key, the clamp in At yields that
    /// key's value.
    /// </summary>
    public static float Through(float t, Ease ease, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (t < to.Time)
                return float.Lerp(from.Value, to.Value, ease.At((t - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    private static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// InOutQuad at 0.25 takes OutQuad at 0.5, which is 0.75, mirrors it to 0.25 and halves that to
    /// 0.125.
    /// </summary>
    private static float BothEnds(Ease outEase, float t) =>
        t < 0.5f ? Reversed(outEase, 2 * t) / 2 : 0.5f + outEase.At(2 * t - 1) / 2;

    // Four arcs, each half as wide and a quarter as high as the one before.
    private static float Bounce(float x)
    {
        // OutBounce at 0.5 gives x = 1.375, in the second arc: 1 - 0.25 + 0.0156, about 0.766.
        var (middle, halfWidth) = x < 1 ? (0, 1f) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 - halfWidth * halfWidth + (x - middle) * (x - middle);
    }
}
