using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Rendering;

/// <summary>Draws solid meshes as indexed triangles whose corners carry normals, in the same order as everything else.</summary>
public sealed partial class Batch
{
    // Parts that share a run are sent in one draw: corners and indices wait here until the run ends.
    private const int MostWaitingCorners = 16_384;
    private const int MostSolidMaterials = 64;

    // How many draws of solids a material's bucket outlasts its last use by, once there are many.
    private const int SolidDrawsKept = 120;

    private MeshVertex[] m_MeshVertices = new MeshVertex[256];
    private int m_MeshVertexCount;
    private MeshVertex[] m_WaitingCorners = new MeshVertex[1024];
    private int m_WaitingCornerCount;
    private int[] m_WaitingIndices = new int[4096];
    private int m_WaitingIndexCount;

    // Where the corners last placed lie among the waiting ones, once a part has been drawn from them; -1 before.
    private int m_PlacedAt = -1;

    // Solid parts need no order among themselves, as depth sorts them out: each waits with the others of its material
    // until anything else is drawn, and each material's are then sent in one draw.
    private readonly List<SolidParts> m_Solids = [];
    private int m_SolidsWaiting;
    private int m_Placement;
    private bool m_IsMirrored;
    private int m_SolidDraws;
    private bool m_IsDrawingSolids;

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
        (m_MeshVertexCount, m_PlacedAt) = (vertices.Length, -1);
        m_Placement++;

        // A mirroring transform turns clockwise corners anticlockwise, which would show a mesh's back faces.
        m_IsMirrored = turn.GetDeterminant() < 0f;
    }

    /// <summary>Draws triangles, three indices each, between the corners last placed, with the batch's material.</summary>
    internal void PutMeshPart(ReadOnlySpan<int> indices)
    {
        var values = Values?.Hash ?? 0;
        if (m_Material.IsSolid && Camera is not null && m_Clips.Count == 0 && m_Masks.Count == 0 && !m_IsShapingMask)
        {
            // What a run that is not solid draws next must come after this part, so that run ends here.
            if (m_RunMaterial is not { IsSolid: true })
            {
                Flush();
                m_RunMaterial = null;
            }
            if (!m_Device.IsMuted)
                Defer(indices, values);
            return;
        }

        if (m_Material != m_RunMaterial || Texture != m_RunTexture || values != m_RunValues)
            BeginRun(values);
        else if (m_CornerCount > 0)
            Flush();

        if (m_RunIsHidden || m_Device.IsMuted)
            return;

        if (m_PlacedAt < 0)
        {
            if (m_WaitingCornerCount > 0 && m_WaitingCornerCount + m_MeshVertexCount > MostWaitingCorners)
                FlushMeshes();
            Grow(ref m_WaitingCorners, m_WaitingCornerCount + m_MeshVertexCount);
            m_MeshVertices.AsSpan(0, m_MeshVertexCount).CopyTo(m_WaitingCorners.AsSpan(m_WaitingCornerCount));
            (m_PlacedAt, m_WaitingCornerCount) = (m_WaitingCornerCount, m_WaitingCornerCount + m_MeshVertexCount);
        }

        Grow(ref m_WaitingIndices, m_WaitingIndexCount + indices.Length);
        CopyTriangles(indices, m_WaitingIndices.AsSpan(m_WaitingIndexCount, indices.Length), m_PlacedAt);
        m_WaitingIndexCount += indices.Length;
    }

    /// <summary>Sends the parts that wait, in one draw.</summary>
    private void FlushMeshes()
    {
        var (corners, indices) = (m_WaitingCornerCount, m_WaitingIndexCount);
        (m_WaitingCornerCount, m_WaitingIndexCount, m_PlacedAt) = (0, 0, -1);
        if (indices == 0 || m_RunIsHidden || m_Device.IsMuted)
            return;

        // A glyph may have joined the texture since the run began.
        m_RunTexture?.Upload(m_Device);
        var first = m_Device.StreamMeshVertices(m_WaitingCorners.AsSpan(0, corners));
        m_Device.DrawMeshTriangles(first, m_WaitingIndices.AsSpan(0, indices));
    }

    /// <summary>Sends the solid parts that wait, a draw for each material, and leaves the batch as it was.</summary>
    private void DrawSolids()
    {
        if (m_SolidsWaiting == 0 || m_IsDrawingSolids)
            return;

        m_IsDrawingSolids = true;
        var (material, values, texture) = (m_Material, Values, Texture);
        foreach (var parts in m_Solids)
        {
            if (parts.IndexCount > 0)
                DrawSolid(parts);
        }
        (m_Material, Values, Texture) = (material, values, texture);
        m_SolidsWaiting = 0;
        m_IsDrawingSolids = false;
        m_SolidDraws++;

        // Materials that are no longer drawn, as those of a scene that is gone, are let go of.
        if (m_Solids.Count <= MostSolidMaterials)
            return;

        for (var i = m_Solids.Count - 1; i >= 0; i--)
        {
            if (m_SolidDraws - m_Solids[i].LastDrawn > SolidDrawsKept)
                m_Solids.RemoveAt(i);
        }
    }

    private void DrawSolid(SolidParts parts)
    {
        (m_Material, Values, Texture) = (parts.Material, parts.Values, parts.Texture);
        BeginRun(parts.Hash);
        if (!m_RunIsHidden)
        {
            m_RunTexture?.Upload(m_Device);
            var first = m_Device.StreamMeshVertices(parts.Corners.AsSpan(0, parts.CornerCount));
            m_Device.DrawMeshTriangles(first, parts.Indices.AsSpan(0, parts.IndexCount));
        }
        (parts.CornerCount, parts.IndexCount, parts.Placement) = (0, 0, -1);
        parts.LastDrawn = m_SolidDraws;
    }

    private void Defer(ReadOnlySpan<int> indices, ulong values)
    {
        SolidParts? parts = null;
        foreach (var candidate in m_Solids)
        {
            if (candidate.Material == m_Material && candidate.Texture == Texture && candidate.Hash == values)
                parts = candidate;
        }
        if (parts is null)
            m_Solids.Add(parts = new SolidParts(m_Material, Texture, values));
        parts.Values = Values;

        if (parts.Placement != m_Placement)
        {
            if (parts.CornerCount > 0 && parts.CornerCount + m_MeshVertexCount > MostWaitingCorners)
            {
                var (material, texture, own) = (m_Material, Texture, Values);
                m_IsDrawingSolids = true;
                DrawSolid(parts);
                m_IsDrawingSolids = false;
                (m_Material, Values, Texture) = (material, own, texture);
            }
            Grow(ref parts.Corners, parts.CornerCount + m_MeshVertexCount);
            m_MeshVertices.AsSpan(0, m_MeshVertexCount).CopyTo(parts.Corners.AsSpan(parts.CornerCount));
            (parts.PlacedAt, parts.Placement) = (parts.CornerCount, m_Placement);
            parts.CornerCount += m_MeshVertexCount;
        }

        Grow(ref parts.Indices, parts.IndexCount + indices.Length);
        CopyTriangles(indices, parts.Indices.AsSpan(parts.IndexCount, indices.Length), parts.PlacedAt);
        parts.IndexCount += indices.Length;
        m_SolidsWaiting++;
    }

    /// <summary>Copies a part's triangles to where its corners wait, turned round under a mirroring transform.</summary>
    private void CopyTriangles(ReadOnlySpan<int> indices, Span<int> into, int firstCorner)
    {
        var (second, third) = m_IsMirrored ? (2, 1) : (1, 2);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            into[i] = indices[i] + firstCorner;
            into[i + 1] = indices[i + second] + firstCorner;
            into[i + 2] = indices[i + third] + firstCorner;
        }
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }

    /// <summary>The solid parts of one material, texture and values that wait to be drawn together.</summary>
    private sealed class SolidParts(Material material, Texture? texture, ulong hash)
    {
        public readonly Material Material = material;
        public readonly Texture? Texture = texture;
        public readonly ulong Hash = hash;
        public ShaderValues? Values;
        public MeshVertex[] Corners = new MeshVertex[256];
        public int CornerCount;
        public int[] Indices = new int[1024];
        public int IndexCount;

        // Which placement of the batch's corners was last copied here, and where.
        public int Placement = -1;
        public int PlacedAt;

        /// <summary>The batch's count of draws of solids when these were last drawn.</summary>
        public int LastDrawn;
    }
}
