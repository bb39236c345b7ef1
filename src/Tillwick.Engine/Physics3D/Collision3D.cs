namespace Tillwick.Engine.Physics3D;

/// <summary>
/// A touch between two solid colliders, as <paramref name="Own"/> sees it: <paramref name="Normal"/> points from the
/// other towards the own, and <paramref name="RelativeVelocity"/> is how fast the other comes at the own.
/// </summary>
public readonly record struct Collision3D(
    Collider3D Own,
    Collider3D Other,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
)
{
    public Body3D? OtherBody => Other.Body;

    internal Collision3D Mirrored => new(Other, Own, Point, -Normal, -RelativeVelocity);
}
