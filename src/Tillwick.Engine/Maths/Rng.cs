namespace Tillwick.Engine.Maths;

/// <summary>The game's one source of chance, seeded from outside so that runs can be repeated.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

#pragma warning disable RS0030 // Rng is where chance is made.
    private static Random s_Source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_Source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 OnUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f));

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    /// <summary>
    /// Chance that no run needs to repeat and that the game never depends on, such as a sound's small variations or
    /// the seed of a run that was given none.
    /// </summary>
    public static Random Loose => Random.Shared;

    public static void Seed(int seed) => s_Source = new Random(seed);

    /// <summary>
    /// A stream of its own, the same for the same seed, so that what draws from it never changes what the game rolls
    /// next nor is changed by it.
    /// </summary>
    public static Random Stream(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>Never <paramref name="end"/>, unless the range is empty; a reversed range counts downwards.</summary>
    public static int Range(int start, int end) =>
        start <= end ? s_Source.Next(start, end) : s_Source.Next(end, start) + 1;

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
