/*
 * Fills an array with four corners per square on the processor, then sends the array to the window
 * in one call and blocks until the device is done. The constructor fixes the number of squares;
 * each draw rewrites the corners from the centres it is given.
 */
using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>The benchmarks' yardstick: squares drawn from one buffer in one call, with no scene behind them.</summary>
public sealed class BareQuads
{
    private readonly GraphicsDevice m_Device = Graphics.Device ?? throw new InvalidOperationException("No device.");
    private readonly Camera m_Camera;
    private readonly Sprite m_Sprite;
    private readonly Vertex[] m_Corners;
    private readonly uint m_Indices;

    public BareQuads(Camera camera, Sprite sprite, int count)
    {
        (m_Camera, m_Sprite) = (camera, sprite);
        m_Corners = new Vertex[count * 4];
        // Indices for the full count are needed because all squares go in a single call, whatever
        // the batch's own limit per draw.
        m_Indices = m_Device.CreateQuadIndices(count);
    }

    /// <summary>Draws a whole frame and waits for it. <paramref name="side"/> is in pixels and in units alike.</summary>
    public void Draw(ReadOnlySpan<Vector2> centers, float side, Color32 color)
    {
        // The second argument is pixels per unit: a sprite 2 units wide drawn at side 32 asks for
        // an image at 16, and its edges are scaled by the same 16 below.
        var image = m_Sprite.ImageFor(Graphics.Atlas!, side / m_Sprite.Size.X);
        var (edges, uv) = (image.OuterEdges * side / m_Sprite.Size.X, image.OuterUv);
        // Give as many centres as the count: more run past the array, and fewer leave the
        // remaining corners as they were, still drawn.
        for (var i = 0; i < centers.Length; i++)
        {
            var (x, y) = (centers[i].X, centers[i].Y);
            m_Corners[i * 4] = new Vertex(new Vector3(x + edges.X, y + edges.Y, 0f), new Vector2(uv.X, uv.Y), color);
            m_Corners[i * 4 + 1] = new Vertex(
                new Vector3(x + edges.X, y + edges.W, 0f),
                new Vector2(uv.X, uv.W),
                color
            );
            m_Corners[i * 4 + 2] = new Vertex(
                new Vector3(x + edges.Z, y + edges.W, 0f),
                new Vector2(uv.Z, uv.W),
                color
            );
            m_Corners[i * 4 + 3] = new Vertex(
                new Vector3(x + edges.Z, y + edges.Y, 0f),
                new Vector2(uv.Z, uv.Y),
                color
            );
        }

        m_Device.Select(m_Device.Window);
        m_Device.Clear(m_Camera.Background);
        FrameUniforms.Publish(new View(m_Camera, Graphics.Size), Graphics.Size);
        m_Device.SetShader(Material.Default.Shader, Material.Default, null, image.Texture);
        m_Device.SetBlend(BlendMode.Alpha);
        m_Device.GL.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_Indices);
        m_Device.DrawQuads(m_Corners);
        // Puts the shared indices back, which other quad drawing relies on.
        m_Device.GL.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_Device.QuadIndices);
        m_Device.GL.Finish();
    }
}
