using System.Diagnostics;
using Silk.NET.OpenGL;
using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>Draws indexed triangles of solid meshes, whose corners carry normals, through streams of their own.</summary>
internal sealed unsafe partial class GraphicsDevice
{
    // Room for a good many meshes a frame before a stream is replaced by fresh storage, as the quads' stream is.
    private const int StreamedMeshVertices = 1 << 16;
    private const int StreamedMeshIndices = 1 << 18;

    private uint m_MeshArray;
    private uint m_MeshVertexBuffer;
    private uint m_MeshIndexBuffer;
    private nuint m_MeshVertexBytes;
    private nuint m_MeshVertexUsed;
    private nuint m_MeshIndexBytes;
    private nuint m_MeshIndexUsed;
    private uint m_QuadArray;

    /// <summary>Writes a mesh's corners into the stream, and answers where the first of them lies there.</summary>
    public int StreamMeshVertices(ReadOnlySpan<MeshVertex> vertices)
    {
        BindMeshArray();
        var bytes = (nuint)(vertices.Length * sizeof(MeshVertex));
        if (m_MeshVertexUsed + bytes > m_MeshVertexBytes)
        {
            m_MeshVertexBytes = Math.Max(bytes, (nuint)(StreamedMeshVertices * sizeof(MeshVertex)));
            m_MeshVertexUsed = 0;
            GL.BufferData(BufferTargetARB.ArrayBuffer, m_MeshVertexBytes, null, BufferUsageARB.StreamDraw);
        }

        fixed (MeshVertex* first = vertices)
            GL.BufferSubData(BufferTargetARB.ArrayBuffer, (nint)m_MeshVertexUsed, bytes, first);
        var firstVertex = (int)(m_MeshVertexUsed / (nuint)sizeof(MeshVertex));
        m_MeshVertexUsed += bytes;
        BindQuadArray();
        return firstVertex;
    }

    /// <summary>Draws triangles whose indices count from a vertex that <see cref="StreamMeshVertices"/> answered.</summary>
    public void DrawMeshTriangles(int firstVertex, ReadOnlySpan<int> indices)
    {
        if (IsMuted || indices.IsEmpty)
            return;

        BindMeshArray();
        var bytes = (nuint)(indices.Length * sizeof(int));
        if (m_MeshIndexUsed + bytes > m_MeshIndexBytes)
        {
            m_MeshIndexBytes = Math.Max(bytes, (nuint)(StreamedMeshIndices * sizeof(int)));
            m_MeshIndexUsed = 0;
            GL.BufferData(BufferTargetARB.ElementArrayBuffer, m_MeshIndexBytes, null, BufferUsageARB.StreamDraw);
        }

        fixed (int* first = indices)
            GL.BufferSubData(BufferTargetARB.ElementArrayBuffer, (nint)m_MeshIndexUsed, bytes, first);
        var offset = (void*)m_MeshIndexUsed;
        m_MeshIndexUsed += bytes;

        var start = Stopwatch.GetTimestamp();
        var count = (uint)indices.Length;
        GL.DrawElementsBaseVertex(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, offset, firstVertex);
        DrawTicks += Stopwatch.GetTimestamp() - start;
        DrawCalls++;
        BindQuadArray();
    }

    private void BindMeshArray()
    {
        if (m_MeshArray == 0)
            CreateMeshArray();
        GL.BindVertexArray(m_MeshArray);
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_MeshVertexBuffer);
    }

    /// <summary>Everything else draws quads, and expects their array and stream bound.</summary>
    private void BindQuadArray()
    {
        GL.BindVertexArray(m_QuadArray);
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_StreamBuffer);
    }

    /// <summary>The array's own element buffer is bound with it, so the quads' indices stay bound to theirs.</summary>
    private void CreateMeshArray()
    {
        m_MeshArray = GL.GenVertexArray();
        GL.BindVertexArray(m_MeshArray);
        m_MeshVertexBuffer = GL.GenBuffer();
        m_MeshIndexBuffer = GL.GenBuffer();
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_MeshVertexBuffer);
        GL.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_MeshIndexBuffer);
        var stride = (uint)sizeof(MeshVertex);
        var normalOffset = sizeof(Vector3);
        var uvOffset = normalOffset + sizeof(Vector3);
        var colorOffset = uvOffset + sizeof(Vector2);
        GL.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, null);
        GL.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)uvOffset);
        GL.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)colorOffset);
        GL.VertexAttribPointer(3, 3, VertexAttribPointerType.Float, false, stride, (void*)normalOffset);
        for (var attribute = 0u; attribute < 4; attribute++)
            GL.EnableVertexAttribArray(attribute);
    }
}
