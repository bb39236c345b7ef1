namespace Tillwick.Engine.Physics3D;

/// <summary>Where a ray or a swept sphere first met a collider; <see cref="Normal"/> faces back along the ray.</summary>
public readonly record struct RaycastHit3D(
    Collider3D Collider,
    Body3D? Body,
    Vector3 Point,
    Vector3 Normal,
    float Distance
);
