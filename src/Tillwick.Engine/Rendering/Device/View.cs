using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>What one pass looks at: its projection, its edges, and how large things appear in it.</summary>
internal readonly struct View
{
    private const float PixelViewDepth = 100_000f;
    private const float GrazingAngle = 0.2f;

    // The left, right, bottom and top planes, one in each lane.
    private readonly Vector4 m_PlaneX;
    private readonly Vector4 m_PlaneY;
    private readonly Vector4 m_PlaneZ;
    private readonly Vector4 m_PlaneOffset;
    private readonly float m_Near;
    private readonly float m_Far;
    private readonly float m_PixelsPerUnit;
    private readonly bool m_IsPerspective;

    public View(Camera camera, Vector2Int size)
        : this(camera.ViewProjection, camera.Near, camera.Far, size.Y / camera.ViewHeightAt(1f))
    {
        Position = camera.Transform.Position;
        Forward = camera.Transform.Forward;
        m_IsPerspective = !camera.Orthographic;
    }

    private View(in Matrix4x4 m, float near, float far, float pixelsPerUnit)
    {
        ViewProjection = m;
        m_PlaneX = new Vector4(m.M14) + new Vector4(m.M11, -m.M11, m.M12, -m.M12);
        m_PlaneY = new Vector4(m.M24) + new Vector4(m.M21, -m.M21, m.M22, -m.M22);
        m_PlaneZ = new Vector4(m.M34) + new Vector4(m.M31, -m.M31, m.M32, -m.M32);
        m_PlaneOffset = new Vector4(m.M44) + new Vector4(m.M41, -m.M41, m.M42, -m.M42);
        (m_Near, m_Far, m_PixelsPerUnit) = (near, far, pixelsPerUnit);
        Forward = Vector3.UnitZ;
    }

    public Matrix4x4 ViewProjection { get; }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    /// <summary>A flat view whose units are pixels, from the lower left corner.</summary>
    public static View OfPixels(Vector2Int size) =>
        new(
            Matrix4x4.CreateScale(2f / size.X, 2f / size.Y, 1f / PixelViewDepth)
                * Matrix4x4.CreateTranslation(-1f, -1f, 0f),
            -PixelViewDepth,
            PixelViewDepth,
            1f
        );

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Sees(in Box box) => SightOf(box) != Sight.None;

    /// <summary>
    /// How much of a box may be in view: none of it, some, or all. Whatever lies inside a box that is wholly in view is
    /// in view too, so what it holds need not be looked at one by one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Sight SightOf(in Box box)
    {
        var (center, extents) = (box.Center, box.Extents);
        var distance = m_PlaneX * center.X + m_PlaneY * center.Y + m_PlaneZ * center.Z + m_PlaneOffset;
        var reach =
            Vector4.Abs(m_PlaneX) * extents.X + Vector4.Abs(m_PlaneY) * extents.Y + Vector4.Abs(m_PlaneZ) * extents.Z;
        if (Vector4.LessThanAny(distance + reach, Vector4.Zero))
            return Sight.None;

        var depth = DepthOf(center);
        var thickness = Vector3.Dot(Vector3.Abs(Forward), extents);
        if (!(depth + thickness >= m_Near && depth - thickness <= m_Far))
            return Sight.None;

        var isWhole =
            Vector4.GreaterThanOrEqualAll(distance - reach, Vector4.Zero)
            && depth - thickness >= m_Near
            && depth + thickness <= m_Far;
        return isWhole ? Sight.Whole : Sight.Partly;
    }

    /// <summary>How many pixels one unit of a flat thing covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float PixelsPerUnit(in Matrix4x4 localToWorld)
    {
        var (right, up) = (localToWorld.X.AsVector3(), localToWorld.Y.AsVector3());
        var pixels = m_PixelsPerUnit * MathF.Sqrt(float.MaxNative(right.LengthSquared(), up.LengthSquared()));
        return m_IsPerspective ? pixels / DistanceToPlane(localToWorld.Translation, Vector3.Cross(right, up)) : pixels;
    }

    // Measured along the line of sight, so that everything lying on the ground is equally sharp wherever its origin is.
    private float DistanceToPlane(Vector3 origin, Vector3 normal)
    {
        var facing = Vector3.Dot(Forward, normal);
        var isEdgeOn = facing * facing <= GrazingAngle * GrazingAngle * normal.LengthSquared();
        var distance = isEdgeOn ? 0f : Vector3.Dot(origin - Position, normal) / facing;
        return distance > m_Near ? distance : Math.Max(DepthOf(origin), m_Near);
    }
}

/// <summary>How much of a box a view may show.</summary>
internal enum Sight
{
    None,
    Partly,
    Whole,
}
