namespace Tillwick.Engine.Physics;

/// <summary>A circle, which grows with the larger of its object's scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override void BuildParts(PartSink parts)
    {
        ref readonly var placement = ref Transform.LocalToWorld;
        float scale = MathF.Max(placement.X.Length(), placement.Y.Length());
        parts.Add(Convex.Circle(Vector2.Transform(Offset, placement), Radius * scale));
    }
}
