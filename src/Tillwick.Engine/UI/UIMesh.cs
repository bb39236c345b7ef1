using System.Runtime.InteropServices;

namespace Tillwick.Engine.UI;

/// <summary>The quads of a custom <see cref="Graphic"/>.</summary>
public sealed class UIMesh
{
    private readonly List<Vertex> m_Vertices = [];

    /// <summary>Four for each quad.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public void Clear() => m_Vertices.Clear();

    /// <summary>Adds a quad whose corners go round in either direction.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => m_Vertices.AddRange([a, b, c, d]);

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        AddQuad(
            new(a.XY0, default, color),
            new(b.XY0, default, color),
            new(c.XY0, default, color),
            new(d.XY0, default, color)
        );

    public void AddRect(Rect rect, Color color) =>
        AddQuad(rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y), color);
}
