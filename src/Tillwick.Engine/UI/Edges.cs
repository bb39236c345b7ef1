namespace Tillwick.Engine.UI;

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom) : IContentValue<Edges>
{
    public Edges(float all)
        : this(all, all, all, all) { }

    /// <summary>The left and bottom distances.</summary>
    public Vector2 Min => new(Left, Bottom);

    /// <summary>The right and top distances.</summary>
    public Vector2 Max => new(Right, Top);

    public Vector2 Total => Min + Max;

    /// <summary>Reads one number for all sides, <c>[sides, ends]</c> or <c>[left, top, right, bottom]</c>.</summary>
    public static Edges Read(ContentNode node, ContentReader reader)
    {
        var sides = reader.ReadTuple<float>(node, node is ContentList { Count: 2 } ? 2 : 4);
        return new(sides[0], sides[1], sides[^2], sides[^1]);
    }

    public Rect Shrink(Rect rect) => new(rect.Min + Min, rect.Size - Total);
}
