namespace Tillwick.Engine.Physics;

/// <summary>A touch between two solid colliders; <paramref name="Normal"/> points from the other towards the own.</summary>
public readonly record struct Collision2D(Collider2D Own, Collider2D Other, Vector2 Point, Vector2 Normal);
