using Tillwick.Engine.Rendering.Device;
using Tillwick.Engine.Rendering.Drawings;

namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>
/// A chunk's quads as last placed in the world, kept while its pieces, the map's place and colour, and the pictures
/// that its sprites are drawn from stay the same: here, and in a slot of its map's buffer on the device, which they are
/// drawn from.
/// </summary>
/// <remarks>
/// A map draws many chunks in a frame, each read from memory afresh, so what deciding to keep them reads lies in arrays
/// of its own rather than behind lists.
/// </remarks>
internal sealed class ChunkDrawing
{
    private (Sprite Sprite, SpriteImage Image)[] m_Pictures = [];
    private int m_PictureCount;
    private (Texture Texture, int Quads)[] m_Runs = [];
    private int m_RunCount;
    private Vertex[] m_Corners = [];
    private int m_CornerCount;
    private Matrix4x4 m_Transform;
    private Color m_Color;
    private bool m_IsKept;
    private (int First, int Size, int Generation) m_Slot;

    public void Forget() => m_IsKept = false;

    /// <summary>Asks for what deciding to keep the quads reads, once this drawing itself has come.</summary>
    public void FetchParts()
    {
        Prefetch.Object(m_Pictures, 2);
        Prefetch.Object(m_Runs, 1);
    }

    /// <summary>
    /// Hands the quads of the given pieces to the batch, in order, placing them all afresh first unless what they were
    /// placed with holds.
    /// </summary>
    /// <param name="shown">Runs of pieces in their order, which do not overlap.</param>
    public void Draw(
        Batch batch,
        KeptQuads kept,
        TileChunk chunk,
        Color color,
        float pixelsPerUnit,
        ReadOnlySpan<PieceRange> shown
    )
    {
        if (!IsKept(batch, kept, color, pixelsPerUnit))
        {
            Place(batch, chunk.Pieces, color, pixelsPerUnit);
            Keep(batch, kept);
        }

        // The runs of one texture and the shown ranges both go in the pieces' order, and are walked side by side.
        ReadOnlySpan<Vertex> corners = m_Corners.AsSpan(0, m_CornerCount);
        var (run, runStart) = (0, 0);
        foreach (var range in shown)
        {
            for (var piece = range.First; piece < range.End; )
            {
                while (runStart + m_Runs[run].Quads <= piece)
                    runStart += m_Runs[run++].Quads;

                var end = Math.Min(range.End, runStart + m_Runs[run].Quads);
                if (batch.TakesCornersOnly)
                    batch.PutQuads(m_Runs[run].Texture, corners[(piece * 4)..(end * 4)]);
                else
                    kept.Draw(batch, m_Runs[run].Texture, m_Slot.First + piece * 4, end - piece);
                piece = end;
            }
        }
    }

    // The sprites are asked for their pictures in the order in which drawing the pieces first asks for them.
    private bool IsKept(Batch batch, KeptQuads kept, Color color, float pixelsPerUnit)
    {
        if (!m_IsKept || m_Slot.Generation != kept.Generation || m_Color != color || batch.Transform != m_Transform)
            return false;

        foreach (var (sprite, image) in m_Pictures.AsSpan(0, m_PictureCount))
        {
            if (sprite.ImageFor(batch.Atlas, pixelsPerUnit) != image)
                return false;
        }
        return true;
    }

    private void Place(Batch batch, List<TilePiece> pieces, Color color, float pixelsPerUnit)
    {
        (m_Transform, m_Color, m_IsKept) = (batch.Transform, color, true);
        m_Pictures.AsSpan(0, m_PictureCount).Clear();
        m_Runs.AsSpan(0, m_RunCount).Clear();
        (m_PictureCount, m_RunCount) = (0, 0);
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
                if (!HasPictureOf(sprite))
                    Append(ref m_Pictures, ref m_PictureCount, (sprite, image));
            }

            if (m_RunCount == 0 || m_Runs[m_RunCount - 1].Texture != image!.Texture)
                Append(ref m_Runs, ref m_RunCount, (image!.Texture, 0));
            m_Runs[m_RunCount - 1].Quads++;

            var uv = image.Uv;
            var size = new Vector2(uv.Z - uv.X, uv.W - uv.Y);
            var corner = new Vector2(uv.X, uv.Y) + size * part.Min;
            batch.PlaceQuad(rect, new Rect(corner, size * part.Size), tint * color, m_Corners.AsSpan(i * 4, 4));
        }
    }

    /// <summary>Writes the placed quads into the chunk's slot, reserving a larger one where they outgrow it.</summary>
    private void Keep(Batch batch, KeptQuads kept)
    {
        if (m_Slot.Generation != kept.Generation || m_Slot.Size < m_CornerCount)
        {
            var (first, size) = kept.Reserve(batch, m_CornerCount, m_Slot.Generation, m_Slot.Size);
            m_Slot = (first, size, kept.Generation);
        }
        kept.Write(m_Slot.First, m_Corners.AsSpan(0, m_CornerCount));
    }

    private bool HasPictureOf(Sprite sprite)
    {
        foreach (var picture in m_Pictures.AsSpan(0, m_PictureCount))
        {
            if (picture.Sprite == sprite)
                return true;
        }
        return false;
    }

    private static void Append<T>(ref T[] items, ref int count, T item)
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(4, count * 2));
        items[count++] = item;
    }
}
