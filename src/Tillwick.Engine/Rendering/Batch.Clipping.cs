using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>Confines drawing to rectangles and to shapes.</summary>
public sealed partial class Batch
{
    // In pixels of the target: a picture is drawn a little larger than its sprite, by a texel of its own all round.
    private const float PictureMargin = 3f;

    private static readonly Shader s_MaskShader = Shader.Get("cutout");

    private readonly Stack<RectInt> m_Clips = new();
    private readonly Stack<(int FirstCorner, bool Inside)> m_Masks = new();
    private readonly List<Vertex> m_MaskCorners = [];
    private bool m_IsShapingMask;

    // A pass drawn into a region of its target leaves out the quads that lie wholly beyond it, which the scissor would
    // have thrown away pixel by pixel: a camera that redraws one cell of a large picture then pays for that cell alone.
    private bool m_CullsToRegion;
    private Vector4 m_Region;

    /// <summary>Confines drawing to the screen box around a local rectangle, within any earlier one.</summary>
    public void PushClip(Rect local)
    {
        var toClipSpace = m_Transform * m_View.ViewProjection;
        var edges = EdgesOf(local);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector2(corner < 2 ? edges.X : edges.Z, corner % 2 == 0 ? edges.Y : edges.W);
            var clip = Vector4.Transform(point, toClipSpace);
            var pixel = (clip.AsVector2() / clip.W + Vector2.One) / 2f * new Vector2(m_TargetSize.X, m_TargetSize.Y);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        var outer = m_Clips.Count > 0 ? m_Clips.Peek() : new RectInt(0, 0, m_TargetSize.X, m_TargetSize.Y);
        var outerMax = new Vector2(outer.X + outer.Width, outer.Y + outer.Height);
        min = Vector2.Clamp(Vector2.Round(min), new Vector2(outer.X, outer.Y), outerMax);
        max = Vector2.Clamp(Vector2.Round(max), min, outerMax);

        PushPixelClip(new RectInt((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y)));
    }

    internal void PushPixelClip(RectInt pixels)
    {
        Flush();
        DrawSolids();
        m_Clips.Push(pixels);
        m_Device.SetScissor(pixels);
    }

    public void PopClip()
    {
        Flush();
        DrawSolids();
        m_Clips.Pop();
        m_Device.SetScissor(m_Clips.Count > 0 ? m_Clips.Peek() : null);
    }

    /// <summary>What is drawn until <see cref="EndMask"/> stays unseen and becomes the shape of a mask.</summary>
    public void BeginMask()
    {
        if (m_Masks.Count == StencilState.DeepestMask)
            throw new InvalidOperationException($"Masks nest at most {StencilState.DeepestMask} deep.");

        EndRun();
        m_Masks.Push((m_MaskCorners.Count, true));
        m_IsShapingMask = true;
    }

    /// <summary>What is drawn until <see cref="PopMask"/> shows only inside, or only outside, the shape.</summary>
    public void EndMask(bool inside = true)
    {
        EndRun();
        m_Masks.Push((m_Masks.Pop().FirstCorner, inside));
        m_IsShapingMask = false;
    }

    public void PopMask()
    {
        EndRun();
        m_IsShapingMask = false;
        var first = m_Masks.Pop().FirstCorner;
        m_Device.SetShader(Shader.Sprite, Material.Default, null, null);
        m_Device.SetBlend(BlendMode.Invisible);
        m_Device.SetTests(Material.Default, usesDepth: false, StencilState.MaskStep(m_Masks.Count + 1, m_Masks.Count));

        var shapes = CollectionsMarshal.AsSpan(m_MaskCorners);
        for (var start = first; start < shapes.Length; start += m_Corners.Length)
            m_Device.DrawQuads(shapes.Slice(start, Math.Min(m_Corners.Length, shapes.Length - start)));
        CollectionsMarshal.SetCount(m_MaskCorners, first);
    }

    /// <summary>Leaves out, until the pass ends, every quad that lies wholly outside these pixels of the target.</summary>
    private void CullToRegion(RectInt? pixels)
    {
        m_CullsToRegion = pixels is not null;
        if (pixels is not { } region)
            return;

        // A pixel's margin, so that no quad is dropped that could still touch a pixel at the region's edge.
        m_Region = new Vector4(region.X - 1, region.Y - 1, region.X + region.Width + 1, region.Y + region.Height + 1);
    }

    /// <summary>Takes the quad just written back, when the pass culls to a region and the quad lies beyond it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CullLastQuad(ReadOnlySpan<Vertex> corners)
    {
        if (m_CullsToRegion && LiesOutsideRegion(corners))
            m_CornerCount -= 4;
    }

    private bool LiesOutsideRegion(ReadOnlySpan<Vertex> corners)
    {
        var sides = 0b1111;
        foreach (ref readonly var corner in corners)
        {
            var side = SidesBeyondRegion(corner.Position, margin: 0f);
            if (side < 0)
                return false;

            sides &= side;
        }
        return sides != 0;
    }

    /// <summary>
    /// Whether a sprite stretched over a local rectangle would lie wholly outside the region that the pass culls to, so
    /// that its picture need not even be made: the picture's own margin reaches past the rectangle by a pixel or so.
    /// Made, it would have the pass wait for its painting, as a page is written whole.
    /// </summary>
    private bool LiesBeyondRegion(Rect local)
    {
        if (!m_CullsToRegion)
            return false;

        var edges = EdgesOf(local);
        var sides = 0b1111;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner < 2 ? edges.X : edges.Z, corner % 2 == 0 ? edges.Y : edges.W, 0f);
            var side = SidesBeyondRegion(Vector3.Transform(point, m_Transform), PictureMargin);
            if (side < 0)
                return false;

            sides &= side;
        }
        return sides != 0;
    }

    /// <summary>The sides of the region, grown by a margin in pixels, that a point lies beyond; -1 behind the eye.</summary>
    private int SidesBeyondRegion(Vector3 world, float margin)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), m_View.ViewProjection);
        if (clip.W <= 0f)
            return -1;

        var pixel = (clip.AsVector2() / clip.W + Vector2.One) * new Vector2(m_TargetSize.X, m_TargetSize.Y) / 2f;
        return (pixel.X < m_Region.X - margin ? 0b0001 : 0)
            | (pixel.Y < m_Region.Y - margin ? 0b0010 : 0)
            | (pixel.X > m_Region.Z + margin ? 0b0100 : 0)
            | (pixel.Y > m_Region.W + margin ? 0b1000 : 0);
    }

    /// <summary>Ends every clip and mask, such as those that a failed renderer left open.</summary>
    internal void Unwind()
    {
        while (m_Clips.Count > 0)
            PopClip();
        while (m_Masks.Count > 0)
            PopMask();
    }

    private void SetUpForMaskShapes()
    {
        m_Device.SetShader(s_MaskShader, Material.Default, Values, Texture);
        m_Device.SetBlend(BlendMode.Invisible);
        m_Device.SetTests(Material.Default, usesDepth: false, StencilState.MaskStep(m_Masks.Count - 1, m_Masks.Count));
    }

    private StencilState StencilForContent()
    {
        var depth = m_Masks.Count;
        var isOutside = depth > 0 && !m_Masks.Peek().Inside;
        return StencilState.For(m_Material, Values, depth, isOutside ? depth - 1 : depth);
    }
}
