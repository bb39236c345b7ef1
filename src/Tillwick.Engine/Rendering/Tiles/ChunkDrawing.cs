using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>
/// A chunk's quads as last placed in the world, kept while its pieces, the map's place and colour, and the pictures
/// that its sprites are drawn from stay the same.
/// </summary>
internal sealed class ChunkDrawing
{
    private readonly List<Sprite> m_Sprites = [];
    private readonly List<SpriteImage> m_Images = [];
    private readonly List<(Texture Texture, int Quads)> m_Runs = [];
    private Vertex[] m_Corners = [];
    private int m_CornerCount;
    private Matrix4x4 m_Transform;
    private Color m_Color;
    private bool m_IsKept;

    public void Forget() => m_IsKept = false;

    /// <summary>Hands the quads to the batch, placing them afresh first unless what they were placed with holds.</summary>
    public void Draw(Batch batch, List<TilePiece> pieces, Color color, float pixelsPerUnit)
    {
        if (!IsKept(batch, color, pixelsPerUnit))
            Place(batch, pieces, color, pixelsPerUnit);

        ReadOnlySpan<Vertex> corners = m_Corners.AsSpan(0, m_CornerCount);
        foreach (var (texture, quads) in m_Runs)
        {
            batch.PutQuads(texture, corners[..(quads * 4)]);
            corners = corners[(quads * 4)..];
        }
    }

    // The sprites are asked for their pictures in the order in which drawing the pieces first asks for them.
    private bool IsKept(Batch batch, Color color, float pixelsPerUnit)
    {
        if (!m_IsKept || m_Color != color || batch.Transform != m_Transform)
            return false;

        for (var i = 0; i < m_Sprites.Count; i++)
        {
            if (m_Sprites[i].ImageFor(batch.Atlas, pixelsPerUnit) != m_Images[i])
                return false;
        }
        return true;
    }

    private void Place(Batch batch, List<TilePiece> pieces, Color color, float pixelsPerUnit)
    {
        (m_Transform, m_Color, m_IsKept) = (batch.Transform, color, true);
        m_Sprites.Clear();
        m_Images.Clear();
        m_Runs.Clear();
        if (m_Corners.Length < pieces.Count * 4)
            m_Corners = new Vertex[pieces.Count * 4];
        m_CornerCount = pieces.Count * 4;

        Sprite? current = null;
        SpriteImage? image = null;
        for (var i = 0; i < pieces.Count; i++)
        {
            var (sprite, rect, part, tint) = pieces[i];
            if (sprite != current)
            {
                (current, image) = (sprite, sprite.ImageFor(batch.Atlas, pixelsPerUnit));
                if (!m_Sprites.Contains(sprite))
                {
                    m_Sprites.Add(sprite);
                    m_Images.Add(image);
                }
            }

            if (m_Runs.Count == 0 || m_Runs[^1].Texture != image!.Texture)
                m_Runs.Add((image!.Texture, 0));
            m_Runs[^1] = m_Runs[^1] with { Quads = m_Runs[^1].Quads + 1 };

            var uv = image.Uv;
            var size = new Vector2(uv.Z - uv.X, uv.W - uv.Y);
            var corner = new Vector2(uv.X, uv.Y) + size * part.Min;
            batch.PlaceQuad(rect, new Rect(corner, size * part.Size), tint * color, m_Corners.AsSpan(i * 4, 4));
        }
    }
}
