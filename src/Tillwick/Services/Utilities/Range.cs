/*
 * Holds two ends that can be changed and converts between a fraction and a value: LerpValue and
 * PosInRange are inverses, and neither clamps.
 */
namespace MardoviUtils;

/// <summary>An interval of floats, written in content as <c>{ min: 1, max: 2 }</c>.</summary>
public sealed class Range : IEquatable<Range>
{
    public float min;
    public float max;

    public Range() { }

    public Range(float min, float max) => (this.min, this.max) = (min, max);

    public float Length => max - min;

    public static Range Lerp(Range a, Range b, float t)
    {
        // Keeps the blend between the two intervals: a t of 1.5 gives the ends of b.
        t = Math.Clamp(t, 0f, 1f);
        return new Range(float.Lerp(a.min, b.min, t), float.Lerp(a.max, b.max, t));
    }

    public float GetRandomValue() => Rng.Range(min, max);

    /// <summary>
    /// From 2 to 4, a p of 0.5 gives 3 and a p of 1.5 gives 5, beyond the end.
    /// </summary>
    public float LerpValue(float p) => min + Length * p;

    public float PosInRange(float v) => (v - min) / Length;

    public bool Equals(Range? other) => other != null && min == other.min && max == other.max;

    public override bool Equals(object? obj) => Equals(obj as Range);

    public override int GetHashCode() => min.GetHashCode() ^ max.GetHashCode();

    public override string ToString() => $"[{min}, {max}]";
}
