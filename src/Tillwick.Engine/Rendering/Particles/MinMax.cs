namespace Tillwick.Engine.Rendering.Particles;

/// <summary>A number that each particle picks for itself; content writes <c>2</c> or <c>[1, 3]</c>.</summary>
public readonly record struct MinMax(float Min, float Max) : IContentValue<MinMax>
{
    public static implicit operator MinMax(float value) => new(value, value);

    public static MinMax Read(ContentNode node, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new MinMax(ends.X, ends.Y);
    }

    public float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
