using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Rendering;

/// <summary>Draws solid meshes as indexed triangles whose corners carry normals, in the same order as everything else.</summary>
public sealed partial class Batch
{
    private MeshVertex[] m_MeshVertices = new MeshVertex[256];
    private int m_MeshVertexCount;

    // Where the placed corners lie in the device's stream, once a part has been drawn from them; -1 before.
    private int m_MeshFirstVertex = -1;

    /// <summary>
    /// Whether solid meshes can be drawn now as indexed triangles; otherwise they go through quads, as a mask's shape
    /// must, and lose their normals.
    /// </summary>
    internal bool TakesMeshes => !m_IsShapingMask;

    /// <summary>Places a mesh's corners in the world under <see cref="Transform"/>, tinted, for its parts to draw.</summary>
    internal void PlaceMesh(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Color> colors
    )
    {
        if (m_MeshVertices.Length < positions.Length)
            m_MeshVertices = new MeshVertex[Math.Max(positions.Length, m_MeshVertices.Length * 2)];

        // Normals follow the inverse transpose, so that a squashed mesh still shades as its surface faces.
        var turn = m_Transform with
        {
            M41 = 0f,
            M42 = 0f,
            M43 = 0f,
        };
        var normalTurn = Matrix4x4.Invert(turn, out var inverse) ? Matrix4x4.Transpose(inverse) : turn;
        var vertices = m_MeshVertices.AsSpan(0, positions.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var normal = i < normals.Length ? Vector3.TransformNormal(normals[i], normalTurn) : -Vector3.UnitZ;
            var color = i < colors.Length ? colors[i] : Color.White;
            vertices[i] = new MeshVertex(
                Vector3.Transform(positions[i], m_Transform),
                normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal,
                i < uvs.Length ? uvs[i] : Vector2.Zero,
                m_IsTinted ? color * m_Tint : color
            );
        }
        (m_MeshVertexCount, m_MeshFirstVertex) = (vertices.Length, -1);
    }

    /// <summary>Draws triangles, three indices each, between the corners last placed, with the batch's material.</summary>
    internal void PutMeshPart(ReadOnlySpan<int> indices)
    {
        var values = Values?.Hash ?? 0;
        if (m_Material != m_RunMaterial || Texture != m_RunTexture || values != m_RunValues)
            BeginRun(values);
        else
            Flush();

        if (m_RunIsHidden || m_Device.IsMuted)
            return;

        if (m_MeshFirstVertex < 0)
            m_MeshFirstVertex = m_Device.StreamMeshVertices(m_MeshVertices.AsSpan(0, m_MeshVertexCount));
        m_RunTexture?.Upload(m_Device);
        m_Device.DrawMeshTriangles(m_MeshFirstVertex, indices);
    }
}
