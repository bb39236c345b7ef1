using System.Collections.Concurrent;
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>An OpenGL 3.3 context that draws runs of quads.</summary>
internal sealed unsafe partial class GraphicsDevice
{
    public const int QuadsPerDraw = 4096;

    // Vertices stream through one buffer with room for a few full draws. Each draw writes after the one before, so
    // that no write lands on vertices that an earlier draw may still be reading, and only a full buffer is replaced
    // by a fresh one: the device makes a buffer every few draws rather than one for each.
    private const int StreamedVertices = QuadsPerDraw * 4 * 4;

    private readonly uint m_StreamBuffer;
    private nint[] m_NoOffsets = new nint[64];
    private Surface? m_Selected;
    private nuint m_StreamBytes;
    private nuint m_StreamUsed;

    public GraphicsDevice(Func<string, nint> getProcAddress)
    {
        GL = GL.GetApi(getProcAddress);
        GL.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        GL.Disable(EnableCap.Dither);
        GL.DepthFunc(DepthFunction.Lequal);
        GL.FrontFace(FrontFaceDirection.CW);
        m_QuadArray = GL.GenVertexArray();
        GL.BindVertexArray(m_QuadArray);
        m_StreamBuffer = GL.GenBuffer();
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_StreamBuffer);
        DescribeVertices();
        for (var attribute = 0u; attribute < 3; attribute++)
            GL.EnableVertexAttribArray(attribute);

        // Quads carry no normal: a lit shader reads them as facing the camera.
        GL.VertexAttrib3(3, 0f, 0f, -1f);
        QuadIndices = CreateQuadIndices(QuadsPerDraw);
        GL.BindBuffer(BufferTargetARB.ElementArrayBuffer, QuadIndices);
    }

    public GL GL { get; }

    public Surface Window { get; } = new(0);

    public ConcurrentQueue<TextureStorage> Abandoned { get; } = new();

    /// <summary>Vertex buffers whose owners are gone, to be deleted before the next frame.</summary>
    public ConcurrentQueue<uint> AbandonedBuffers { get; } = new();

    public uint QuadIndices { get; }

    public int DrawCalls { get; set; }

    /// <summary>
    /// Stopwatch ticks spent filling pixels, in draw calls, clears, copies, writes to textures and flushes, since
    /// <see cref="DrawCalls"/> was last reset.
    /// </summary>
    public long DrawTicks { get; set; }

    public void DeleteAbandoned()
    {
        while (Abandoned.TryDequeue(out var storage))
            storage.Delete();
        while (AbandonedBuffers.TryDequeue(out var buffer))
            GL.DeleteBuffer(buffer);
    }

    /// <summary>The surface that draws go to now.</summary>
    public Surface? Selected => m_Selected;

    public void Select(Surface surface)
    {
        m_Selected = surface;
        GL.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        GL.Viewport(0, 0, (uint)surface.Size.X, (uint)surface.Size.Y);
        SetScissor(null);
    }

    /// <summary>While set, draws, clears and copies are left out; everything else, texture writes included, goes on.</summary>
    public bool IsMuted { get; set; }

    public void Clear(Color color)
    {
        if (IsMuted)
            return;

        SetBlend(BlendMode.Opaque);
        GL.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        var start = Stopwatch.GetTimestamp();
        GL.Clear(ClearBufferMask.ColorBufferBit);
        DrawTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Stretches one surface's colours over another, which it leaves selected.</summary>
    public void Copy(Surface from, Surface to)
    {
        if (IsMuted)
            return;

        Select(to);
        GL.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        var filter = from.Size == to.Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        var (source, target) = (from.Size, to.Size);
        var start = Stopwatch.GetTimestamp();
        GL.BlitFramebuffer(0, 0, source.X, source.Y, 0, 0, target.X, target.Y, ClearBufferMask.ColorBufferBit, filter);
        DrawTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Has the device start on the draws that it was given, without waiting for them.</summary>
    public void Flush()
    {
        var start = Stopwatch.GetTimestamp();
        GL.Flush();
        DrawTicks += Stopwatch.GetTimestamp() - start;
    }

    public void DrawQuads(ReadOnlySpan<Vertex> corners)
    {
        if (IsMuted)
            return;

        var bytes = (nuint)(corners.Length * sizeof(Vertex));
        if (m_StreamUsed + bytes > m_StreamBytes)
        {
            m_StreamBytes = Math.Max(bytes, (nuint)(StreamedVertices * sizeof(Vertex)));
            m_StreamUsed = 0;
            GL.BufferData(BufferTargetARB.ArrayBuffer, m_StreamBytes, null, BufferUsageARB.StreamDraw);
        }

        fixed (Vertex* first = corners)
            GL.BufferSubData(BufferTargetARB.ArrayBuffer, (nint)m_StreamUsed, bytes, first);
        var firstVertex = (int)(m_StreamUsed / (nuint)sizeof(Vertex));
        m_StreamUsed += bytes;

        var start = Stopwatch.GetTimestamp();
        var indices = (uint)(corners.Length / 4 * 6);
        GL.DrawElementsBaseVertex(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null, firstVertex);
        DrawTicks += Stopwatch.GetTimestamp() - start;
        DrawCalls++;
    }

    public uint CreateKeptBuffer() => GL.GenBuffer();

    /// <summary>Gives a kept buffer fresh, empty storage; draws already sent still read the old.</summary>
    public void ReplaceKeptStorage(uint buffer, int vertices)
    {
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        GL.BufferData(
            BufferTargetARB.ArrayBuffer,
            (nuint)(vertices * sizeof(Vertex)),
            null,
            BufferUsageARB.DynamicDraw
        );
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_StreamBuffer);
    }

    public void WriteKept(uint buffer, int firstVertex, ReadOnlySpan<Vertex> corners)
    {
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (Vertex* first = corners)
        {
            var offset = (nint)(firstVertex * sizeof(Vertex));
            GL.BufferSubData(BufferTargetARB.ArrayBuffer, offset, (nuint)(corners.Length * sizeof(Vertex)), first);
        }
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_StreamBuffer);
    }

    /// <summary>Draws ranges of quads from a kept buffer in one call, each of at most <see cref="QuadsPerDraw"/>.</summary>
    public void DrawKeptQuads(uint buffer, ReadOnlySpan<int> firstVertices, ReadOnlySpan<int> indexCounts)
    {
        if (IsMuted)
            return;

        if (m_NoOffsets.Length < firstVertices.Length)
            m_NoOffsets = new nint[firstVertices.Length];

        GL.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        DescribeVertices();
        var start = Stopwatch.GetTimestamp();
        fixed (int* counts = indexCounts)
        fixed (int* firsts = firstVertices)
        fixed (nint* offsets = m_NoOffsets)
        {
            GL.MultiDrawElementsBaseVertex(
                PrimitiveType.Triangles,
                (uint*)counts,
                DrawElementsType.UnsignedInt,
                (void**)offsets,
                (uint)firstVertices.Length,
                firsts
            );
        }
        DrawTicks += Stopwatch.GetTimestamp() - start;
        DrawCalls++;
        GL.BindBuffer(BufferTargetARB.ArrayBuffer, m_StreamBuffer);
        DescribeVertices();
    }

    public uint CreateQuadIndices(int quads)
    {
        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * 6];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + twoTriangles[i % 6];

        var buffer = GL.GenBuffer();
        GL.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        GL.BufferData<int>(BufferTargetARB.CopyWriteBuffer, indices, BufferUsageARB.StaticDraw);
        return buffer;
    }

    /// <summary>Points the vertex attributes into the buffer bound for vertices.</summary>
    private void DescribeVertices()
    {
        var stride = (uint)sizeof(Vertex);
        var uvOffset = sizeof(Vector3);
        var colorOffset = uvOffset + sizeof(Vector2);
        GL.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, null);
        GL.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)uvOffset);
        GL.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)colorOffset);
    }
}
