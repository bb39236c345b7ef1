/*
 * Stores a box as centre and size, and works out its corners afresh on each call. Tests and unions
 * go through those corners, and FromCorners turns a union back into the stored form.
 */
namespace Tillwick.Engine.Maths;

/// <summary>An axis-aligned box. It contains all its faces.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>The box seen along z.</summary>
    public readonly Rect Rect => new(Min.XY, Size.XY);

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>
    /// Clamping to the box leaves a point unmoved only when it is inside or on a face.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>
    /// The default box is a point at the origin, so a union begun from it keeps the origin inside.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public override readonly string ToString() => $"{Min} to {Max}";
}
