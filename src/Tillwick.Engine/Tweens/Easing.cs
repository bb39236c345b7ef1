namespace Tillwick.Engine.Tweens;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    // Overshoots by a tenth.
    private const float BackPull = 1.70158f;
    private const float ElasticSwings = 3f;
    private const float ElasticDecay = 10f;

    /// <summary>How far a change has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;

        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.InOutSine => BothEnds(Ease.InSine, t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.InOutQuad => BothEnds(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.InOutCubic => BothEnds(Ease.InCubic, t),
            Ease.InBack => t * t * ((BackPull + 1f) * t - BackPull),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOutBack => BothEnds(Ease.InBack, t),
            Ease.OutElastic => 1f - MathF.Pow(2f, -ElasticDecay * t) * MathF.Cos(t * ElasticSwings * MathF.Tau),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    private static float Reversed(Ease ease, float t) => 1f - ease.Apply(1f - t);

    private static float BothEnds(Ease ease, float t) =>
        t < 0.5f ? ease.Apply(2f * t) / 2f : 1f - ease.Apply(2f - 2f * t) / 2f;

    // A fall and three hops, each half as long as the one before, all under the same gravity.
    private static float Bounce(float t)
    {
        const float FallsInAll = 2.75f;
        float time = t * FallsInAll + 1f;
        float halfHop = 1f;
        while (time > 2f * halfHop && halfHop > 0.125f)
        {
            time -= 2f * halfHop;
            halfHop /= 2f;
        }

        return 1f - time * (2f * halfHop - time);
    }
}
