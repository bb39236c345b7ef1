/*
 * Keeps a corner and a size in whole units and derives the far edges by adding. A foreach calls
 * GetEnumerator, whose struct holds its own copy of the rectangle and counts one index that
 * Current turns into a coordinate. A rectangle without positive sides yields nothing.
 */
namespace Tillwick.Engine.Maths;

/// <summary>A rectangle of whole coordinates; its maximum edges lie just outside it.</summary>
public record struct RectInt(int X, int Y, int Width, int Height) : IContentValue<RectInt>
{
    public RectInt(Vector2Int min, Vector2Int size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly int XMax => X + Width;
    public readonly int YMax => Y + Height;
    public readonly Vector2Int Min => new(X, Y);
    public readonly Vector2Int Max => new(XMax, YMax);
    public readonly Vector2Int Size => new(Width, Height);
    /// <summary>
    /// Halved as floats, so a width of 3 from X 0 centres on 1.5.
    /// </summary>
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public readonly bool Contains(Vector2Int point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(RectInt other) =>
        other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>Lets <c>foreach</c> visit every coordinate, row by row from the bottom.</summary>
    public readonly Enumerator GetEnumerator() => new(this);

    public static RectInt Read(ContentNode node, ContentReader reader)
    {
        int[] values = reader.ReadTuple<int>(node, 4);
        return new RectInt(values[0], values[1], values[2], values[3]);
    }

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";

    public struct Enumerator(RectInt rect)
    {
        /// <summary>
        /// One before the first cell, so MoveNext must run before Current is read.
        /// </summary>
        private int m_Index = -1;

        /// <summary>
        /// With width 3, index 4 is column 1 of row 1.
        /// </summary>
        public readonly Vector2Int Current => new(rect.X + m_Index % rect.Width, rect.Y + m_Index / rect.Width);

        /// <summary>
        /// The width test matters when both sides are negative, as their product is then positive.
        /// </summary>
        public bool MoveNext() => rect.Width > 0 && ++m_Index < rect.Width * rect.Height;
    }
}
