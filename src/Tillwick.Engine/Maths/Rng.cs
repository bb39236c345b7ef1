namespace Tillwick.Engine.Maths;

/// <summary>The game's one source of chance, seeded from outside so that runs can be repeated.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random s_Source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_Source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 OnUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f));

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static void Seed(int seed) => s_Source = new Random(seed);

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
