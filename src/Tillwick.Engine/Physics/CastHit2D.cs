namespace Tillwick.Engine.Physics;

/// <summary>Where a cast first touched; <paramref name="Center"/> is where the circle then stood.</summary>
public readonly record struct CastHit2D(
    Collider2D Collider,
    Vector2 Point,
    Vector2 Normal,
    Vector2 Center,
    float Distance
);
