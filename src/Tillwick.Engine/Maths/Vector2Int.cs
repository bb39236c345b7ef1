/*
 * Does exact arithmetic on integer pairs, part by part, and converts to and from the float
 * Vector2. Going to floats is implicit, while coming back takes a choice of Floor, Ceil or Round.
 * Distance goes through subtraction, Length and LengthSquared in turn, so they share one integer
 * range.
 */
namespace Tillwick.Engine.Maths;

/// <summary>A pair of whole numbers, such as a cell's coordinate.</summary>
public record struct Vector2Int(int X, int Y) : IContentValue<Vector2Int>
{
    /// <summary>
    /// Declaring X and Y as fields replaces the properties the record would generate; equality
    /// still compares both.
    /// </summary>
    public int X = X;
    public int Y = Y;

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    /// <summary>
    /// Computed in int: parts up to 32767 either way fit, while larger ones can wrap.
    /// </summary>
    public readonly int LengthSquared() => X * X + Y * Y;

    public readonly float Length() => MathF.Sqrt(LengthSquared());

    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Length();

    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    /// <summary>
    /// Goes down below zero too: -0.5 gives -1, where a plain cast gives 0.
    /// </summary>
    public static Vector2Int Floor(Vector2 v) => new(Scalar.FloorToInt(v.X), Scalar.FloorToInt(v.Y));

    public static Vector2Int Ceil(Vector2 v) => new(Scalar.CeilToInt(v.X), Scalar.CeilToInt(v.Y));

    public static Vector2Int Round(Vector2 v) => new(Scalar.RoundToInt(v.X), Scalar.RoundToInt(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);

    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);

    /// <summary>
    /// Truncates towards zero, so -3 / 2 is -1, where Floor of -1.5 gives -2; a zero divisor
    /// throws.
    /// </summary>
    public static Vector2Int operator /(Vector2Int v, int divisor) => new(v.X / divisor, v.Y / divisor);

    /// <summary>
    /// Lets mixed arithmetic with Vector2 come out in floats; parts beyond 2^24 may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public static Vector2Int Read(ContentNode node, ContentReader reader)
    {
        int[] values = reader.ReadTuple<int>(node, 2);
        return new Vector2Int(values[0], values[1]);
    }

    public override readonly string ToString() => $"({X}, {Y})";
}
