namespace Tillwick.Engine.Maths;

/// <summary>A half line with a direction of length one.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>False when the plane lies behind the origin or beside the ray.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        float approach = Vector3.Dot(plane.Normal, Direction);
        distance = MathF.Abs(approach) < 1e-7f ? -1f : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance >= 0f;
    }

    /// <summary>Where the ray meets the flat world at depth <paramref name="z"/>.</summary>
    public bool HitsDepth(float z, out Vector3 point)
    {
        bool hit = Hits(new Plane(Vector3.UnitZ, -z), out float distance);
        point = (hit ? PointAt(distance) : Origin).WithZ(z);
        return hit;
    }
}
