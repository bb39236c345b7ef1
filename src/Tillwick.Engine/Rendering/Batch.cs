using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>Collects geometry in drawing order, and sends all that shares a material and texture in one call.</summary>
public sealed partial class Batch
{
    private readonly GraphicsDevice m_Device;
    private readonly Vertex[] m_Corners = new Vertex[GraphicsDevice.QuadsPerDraw * 4];
    private int m_CornerCount;

    private View m_View;
    private Vector2Int m_TargetSize;
    private Matrix4x4 m_Transform;
    private Color m_Tint;
    private bool m_IsTinted;
    private Material m_OwnMaterial = Material.Default;
    private Material m_Material = Material.Default;
    private BlendMode? m_ForcedBlend;

    // What the corners waiting in the buffer are drawn with.
    private Material? m_RunMaterial;
    private Texture? m_RunTexture;
    private ulong m_RunValues;
    private bool m_RunIsHidden;

    internal Batch(GraphicsDevice device) => m_Device = device;

    /// <summary>The camera being drawn for, or null on the screen overlay.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Takes the positions given to the batch into the world.</summary>
    public Matrix4x4 Transform
    {
        get => m_Transform;
        set => m_Transform = value;
    }

    /// <summary>Setting null goes back to the renderer's own material.</summary>
    public Material? Material
    {
        get => m_Material;
        set => m_Material = value ?? m_OwnMaterial;
    }

    public ShaderValues? Values { get; set; }

    /// <summary>Null stands for the material's main texture, or else white.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies every colour given to the batch.</summary>
    public Color Tint
    {
        get => m_IsTinted ? m_Tint : Color.White;
        set => (m_Tint, m_IsTinted) = (value, value != Color.White);
    }

    /// <summary>How many pixels one unit covers under <see cref="Transform"/>.</summary>
    public float PixelsPerUnit => m_View.PixelsPerUnit(m_Transform);

    /// <summary>Whether a box in the world is in the pass's view.</summary>
    internal bool Sees(in Box box) => m_View.Sees(box);

    /// <summary>How much of a box in the world the pass's view may show.</summary>
    internal Sight SightOf(in Box box) => m_View.SightOf(box);

    public void Quad(Rect rect, Rect uv, Color color) =>
        Quad(EdgesOf(rect), EdgesOf(uv), m_IsTinted ? color * m_Tint : color);

    public void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var corners = NextQuad();
        corners[0] = Placed(a);
        corners[1] = Placed(b);
        corners[2] = Placed(c);
        corners[3] = Placed(d);
        CullLastQuad(corners);
    }

    /// <summary>Draws a quad for every four corners.</summary>
    public void Quads(ReadOnlySpan<Vertex> corners)
    {
        for (var i = 0; i + 3 < corners.Length; i += 4)
            Quad(corners[i], corners[i + 1], corners[i + 2], corners[i + 3]);
    }

    public void Triangle(in Vertex a, in Vertex b, in Vertex c) => Quad(a, b, c, c);

    internal void BeginPass(Surface target, in View view, Camera? camera, BlendMode? forcedBlend = null)
    {
        m_Device.Select(target);
        (m_View, m_TargetSize, Camera, m_ForcedBlend) = (view, target.Size, camera, forcedBlend);
        CullToRegion(camera?.Region);
        FrameUniforms.Publish(view, target.Size);
        BeginItem(Matrix4x4.Identity, Material.Default, null);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void BeginItem(in Matrix4x4 transform, Material material, ShaderValues? values)
    {
        m_Transform = transform;
        m_IsTinted = false;
        if (m_OwnMaterial != material || m_Material != material)
            m_Material = m_OwnMaterial = material;
        if (Values != values)
            Values = values;
        Texture = null;
    }

    /// <summary>Works out a sprite at its own size around the origin of <paramref name="transform"/>, untinted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Prepare(
        Sprite sprite,
        in Matrix4x4 transform,
        Color32 color,
        Material material,
        ShaderValues? values,
        ref PreparedQuad quad
    )
    {
        var image = sprite.ImageFor(Atlas, m_View.PixelsPerUnit(transform));
        (quad.Material, quad.Texture, quad.Values) = (material, image.Texture, values);
        Place(transform, image.OuterEdges, image.OuterUv, color, quad.Placed);
    }

    /// <summary>Draws a quad prepared in this pass, as its renderer would have drawn it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Put(in PreparedQuad quad)
    {
        // Each is compared first, so that a run of alike quads writes no references.
        if (m_OwnMaterial != quad.Material || m_Material != quad.Material)
            m_Material = m_OwnMaterial = quad.Material;
        if (Values != quad.Values)
            Values = quad.Values;
        if (Texture != quad.Texture)
            Texture = quad.Texture;
        m_IsTinted = false;
        var corners = NextQuad();
        ((ReadOnlySpan<Vertex>)quad.Placed).CopyTo(corners);
        CullLastQuad(corners);
    }

    /// <summary>Draws quads that are already placed in the world and coloured, from one texture.</summary>
    internal void PutQuads(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        Texture = texture;
        while (!corners.IsEmpty)
        {
            var room = NextQuads(corners.Length / 4);
            corners[..room.Length].CopyTo(room);
            corners = corners[room.Length..];
        }
    }

    /// <summary>Whether quads drawn now must pass through the batch, which gathers them into the shape of a mask.</summary>
    internal bool TakesCornersOnly => m_IsShapingMask;

    /// <summary>Quads kept on the device for this pass's owner.</summary>
    internal KeptQuads KeepQuads() => new(m_Device);

    /// <summary>
    /// Draws ranges of quads from a kept buffer, already placed in the world and coloured, from one texture, after
    /// all that the batch holds.
    /// </summary>
    internal void PutKept(Texture texture, uint buffer, ReadOnlySpan<int> firstVertices, ReadOnlySpan<int> indexCounts)
    {
        Texture = texture;
        var values = Values?.Hash ?? 0;
        if (m_Material != m_RunMaterial || Texture != m_RunTexture || values != m_RunValues)
            BeginRun(values);
        else
            Flush();

        if (m_RunIsHidden || m_Device.IsMuted)
            return;

        m_RunTexture?.Upload(m_Device);
        m_Device.DrawKeptQuads(buffer, firstVertices, indexCounts);
    }

    /// <summary>Works out a quad as <see cref="Quad(Rect, Rect, Color)"/> would draw it, untinted, into given corners.</summary>
    internal void PlaceQuad(Rect rect, Rect uv, Color32 color, Span<Vertex> corners) =>
        Place(m_Transform, EdgesOf(rect), EdgesOf(uv), color, corners);

    internal void EndPass()
    {
        Unwind();
        EndRun();
    }

    private static Vector4 EdgesOf(Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);

    /// <summary>Both rectangles are given as left, bottom, right and top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Quad(Vector4 edges, Vector4 uv, Color32 color)
    {
        var corners = NextQuad();
        Place(m_Transform, edges, uv, color, corners);
        CullLastQuad(corners);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Place(in Matrix4x4 transform, Vector4 edges, Vector4 uv, Color32 color, Span<Vertex> corners)
    {
        var left = transform.W + transform.X * edges.X;
        var right = transform.W + transform.X * edges.Z;
        var bottom = transform.Y * edges.Y;
        var top = transform.Y * edges.W;
        corners[0] = new Vertex((left + bottom).AsVector3(), new Vector2(uv.X, uv.Y), color);
        corners[1] = new Vertex((left + top).AsVector3(), new Vector2(uv.X, uv.W), color);
        corners[2] = new Vertex((right + top).AsVector3(), new Vector2(uv.Z, uv.W), color);
        corners[3] = new Vertex((right + bottom).AsVector3(), new Vector2(uv.Z, uv.Y), color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vertex Placed(in Vertex vertex) =>
        new(
            Vector3.Transform(vertex.Position, m_Transform),
            vertex.Uv,
            m_IsTinted ? (Color)vertex.Color * m_Tint : vertex.Color
        );

    /// <summary>Room for as many of the quads as fit before the buffer must be sent, and at least one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<Vertex> NextQuads(int quads)
    {
        var values = Values?.Hash ?? 0;
        if (m_Material != m_RunMaterial || Texture != m_RunTexture || values != m_RunValues)
            BeginRun(values);
        else if (m_CornerCount == m_Corners.Length || m_WaitingIndexCount > 0)
            Flush();

        var corners = Math.Min(quads * 4, m_Corners.Length - m_CornerCount);
        m_CornerCount += corners;
        return m_Corners.AsSpan(m_CornerCount - corners, corners);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<Vertex> NextQuad() => NextQuads(1);

    private void BeginRun(ulong values)
    {
        Flush();
        DrawSolids();
        (m_RunMaterial, m_RunTexture, m_RunValues) = (m_Material, Texture, values);
        m_RunIsHidden = false;
        if (m_IsShapingMask)
        {
            SetUpForMaskShapes();
            return;
        }

        var shader = Camera is { } camera ? camera.ShaderFor(m_Material) : m_Material.Shader;
        m_RunIsHidden = shader is null;
        if (shader is null)
            return;

        m_Device.SetShader(shader, m_Material, Values, Texture);
        m_Device.SetBlend(m_ForcedBlend ?? m_Material.Blend);
        m_Device.SetTests(m_Material, usesDepth: Camera is not null, StencilForContent());
    }

    private void EndRun()
    {
        Flush();
        DrawSolids();
        m_RunMaterial = null;
    }

    private void Flush()
    {
        if (m_WaitingIndexCount > 0)
            FlushMeshes();

        var corners = m_Corners.AsSpan(0, m_CornerCount);
        m_CornerCount = 0;
        if (corners.IsEmpty || m_RunIsHidden)
            return;

        if (m_IsShapingMask)
            m_MaskCorners.AddRange(corners);

        // Drawing nothing, a muted device leaves the pictures that workers are still painting to be written when they
        // are next drawn from, rather than waiting for them now.
        if (m_Device.IsMuted)
            return;

        // A glyph may have joined the texture since the run began.
        m_RunTexture?.Upload(m_Device);
        m_Device.DrawQuads(corners);
    }
}
