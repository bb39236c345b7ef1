/*
 * Solves for the distance along the ray at which it meets the plane, and accepts only a hit ahead
 * of the origin.
 */
namespace MardoviUtils;

/// <summary>Where a ray meets a plane.</summary>
public static class PlaneEx
{
    private const float Parallel = 8 * float.Epsilon;

    public static bool RaycastPoint(this Plane plane, Ray ray, out Vector3 point)
    {
        float slope = Vector3.Dot(plane.Normal, ray.Direction);
        // Dividing by a slope of 0 gives no usable distance, so 0 stands for a miss.
        float distance = MathF.Abs(slope) < Parallel ? 0f : -Plane.DotCoordinate(plane, ray.Origin) / slope;
        point = distance > 0f ? ray.Origin + ray.Direction * distance : Vector3.Zero;
        return distance > 0f;
    }
}
