namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>Solid shapes of unit size around the origin, each in one part, with normals and texture points.</summary>
public sealed partial class Mesh
{
    private const int SphereSegments = 32;
    private const int SphereRings = 16;

    /// <summary>A cube one unit on a side; each face shows the whole texture.</summary>
    public static Mesh Box { get; } = MakeBox();

    /// <summary>A ball one unit across, its texture wrapped round it from the bottom up.</summary>
    public static Mesh Sphere { get; } = MakeSphere();

    /// <summary>A square one unit on a side lying flat, facing up, as a floor does.</summary>
    public static Mesh Plane { get; } = MakePlane();

    private static Mesh MakeBox()
    {
        var builder = new Builder();
        foreach (
            var normal in (Vector3[])
                [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]
        )
        {
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            builder.Face(normal * 0.5f, normal, up);
        }
        return builder.ToMesh("Box");
    }

    private static Mesh MakePlane()
    {
        var builder = new Builder();
        builder.Face(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ);
        return builder.ToMesh("Plane");
    }

    private static Mesh MakeSphere()
    {
        var builder = new Builder();
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            var height = MathF.PI * ring / SphereRings;
            for (var segment = 0; segment <= SphereSegments; segment++)
            {
                var around = 2f * MathF.PI * segment / SphereSegments;
                var normal = new Vector3(
                    MathF.Sin(height) * MathF.Cos(around),
                    -MathF.Cos(height),
                    MathF.Sin(height) * MathF.Sin(around)
                );
                var uv = new Vector2((float)segment / SphereSegments, (float)ring / SphereRings);
                builder.Corner(normal * 0.5f, normal, uv);
            }
        }

        var row = SphereSegments + 1;
        for (var ring = 0; ring < SphereRings; ring++)
        {
            for (var segment = 0; segment < SphereSegments; segment++)
            {
                var (a, b) = (ring * row + segment, ring * row + segment + 1);
                var (c, d) = (a + row, b + row);
                builder.Triangle(a, c, d);
                builder.Triangle(a, d, b);
            }
        }
        return builder.ToMesh("Sphere");
    }

    /// <summary>Gathers corners and triangles, turning each triangle so that its front faces outwards.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> m_Positions = [];
        private readonly List<Vector3> m_Normals = [];
        private readonly List<Vector2> m_Uvs = [];
        private readonly List<int> m_Indices = [];

        public int Corner(Vector3 position, Vector3 normal, Vector2 uv)
        {
            m_Positions.Add(position);
            m_Normals.Add(normal);
            m_Uvs.Add(uv);
            return m_Positions.Count - 1;
        }

        /// <summary>A unit square around a centre, facing along the normal, with its texture upright along up.</summary>
        public void Face(Vector3 center, Vector3 normal, Vector3 up)
        {
            // Seen from the front, across and up run right and up, as the camera sees a square that faces it.
            var across = Vector3.Cross(normal, up) * 0.5f;
            var half = up * 0.5f;
            var first = Corner(center - across - half, normal, new Vector2(0f, 0f));
            Corner(center - across + half, normal, new Vector2(0f, 1f));
            Corner(center + across + half, normal, new Vector2(1f, 1f));
            Corner(center + across - half, normal, new Vector2(1f, 0f));
            Triangle(first, first + 1, first + 2);
            Triangle(first, first + 2, first + 3);
        }

        /// <summary>Clockwise as seen from where the corners' normals point.</summary>
        public void Triangle(int a, int b, int c)
        {
            var (pa, pb, pc) = (m_Positions[a], m_Positions[b], m_Positions[c]);
            var outwards = m_Normals[a] + m_Normals[b] + m_Normals[c];
            var isClockwise = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), outwards) >= 0f;
            m_Indices.AddRange(isClockwise ? [a, b, c] : [a, c, b]);
        }

        public Mesh ToMesh(string name) =>
            new()
            {
                Name = name,
                Positions = [.. m_Positions],
                Normals = [.. m_Normals],
                Uvs = [.. m_Uvs],
                Parts =
                [
                    [.. m_Indices],
                ],
            };
    }
}
