using System.Runtime.InteropServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering.Tiles;

public sealed partial class Tilemap
{
    private const int VariantSalt = 0;
    private const int JitterXSalt = 1;
    private const int JitterYSalt = 2;
    private const int FirstAreaSalt = 3;
    private const int FetchAhead = 4;

    // A sprite's outermost pixels blend with the nothing around it, which would show as a seam between cells.
    private const float SeamInset = 2f / Sprite.PixelsPerUnit;

    private static readonly Vector2Int[] s_Corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    protected override Bounds? MeasureBounds()
    {
        PaintOnce();
        Bounds? all = null;
        foreach (var chunk in m_DrawOrder)
        {
            if (PiecesOf(chunk).Count > 0)
                all = all?.Including(chunk.Bounds) ?? chunk.Bounds;
        }
        return all ?? default(Bounds);
    }

    protected override void Draw(Batch batch)
    {
        PaintOnce();
        if (m_AreChunksChanged || batch.Transform != m_ShownPlace)
            FindShownChunks(batch.Transform);

        // The boxes are read first, side by side. A chunk's drawing and its arrays are far apart in memory and seldom
        // in the caches: those of the chunks in view are asked for a few chunks ahead, the arrays once the drawing that
        // names them has come.
        var shown = CollectionsMarshal.AsSpan(m_ShownChunks);
        if (m_Seen.Length < shown.Length)
            m_Seen = new int[shown.Length];
        var seen = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            if (batch.Sees(shown[i].Box))
                m_Seen[seen++] = i;
        }

        var pixelsPerUnit = batch.PixelsPerUnit;
        for (var k = 0; k < seen; k++)
        {
            if (k + FetchAhead < seen)
                Prefetch.Object(shown[m_Seen[k + FetchAhead]].Drawing, 2);
            if (k + FetchAhead / 2 < seen)
                shown[m_Seen[k + FetchAhead / 2]].Drawing.FetchParts();

            ref readonly var entry = ref shown[m_Seen[k]];
            entry.Drawing.Draw(batch, entry.Chunk, Color, pixelsPerUnit);
        }
    }

    /// <summary>Keeps the chunks that have pieces, in drawing order, with their boxes in the world at this place.</summary>
    private void FindShownChunks(in Matrix4x4 place)
    {
        (m_AreChunksChanged, m_ShownPlace) = (false, place);
        m_ShownChunks.Clear();
        foreach (var chunk in m_DrawOrder)
        {
            if (PiecesOf(chunk).Count > 0)
                m_ShownChunks.Add((chunk, chunk.Drawing, new Box(chunk.Bounds).Transformed(place)));
        }
    }

    internal List<TilePiece> PiecesAround(Vector2Int cell) => PiecesOf(m_Chunks[TileChunk.IndexOf(cell)]);

    private List<TilePiece> PiecesOf(TileChunk chunk)
    {
        if (!chunk.IsStale)
            return chunk.Pieces;

        chunk.IsStale = false;
        chunk.Drawing.Forget();
        chunk.Pieces.Clear();
        for (var y = TileChunk.Side - 1; y >= 0; y--)
        {
            for (var x = 0; x < TileChunk.Side; x++)
            {
                var cell = chunk.FirstCell + new Vector2Int(x, y);
                if (chunk[cell] is { } tile)
                    AddCell(chunk.Pieces, cell, tile);
            }
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var piece in chunk.Pieces)
            (min, max) = (Vector2.Min(min, piece.Rect.Min), Vector2.Max(max, piece.Rect.Max));
        chunk.Bounds = new Bounds(((min + max) / 2f).XY0, (max - min).XY0);
        return chunk.Pieces;
    }

    private void AddCell(List<TilePiece> pieces, Vector2Int cell, Tile tile)
    {
        if ((tile.Variant(ChanceAt(cell, VariantSalt)) ?? tile.Alone) is not { } sprite)
            return;

        var center = CenterOf(cell);
        if (tile.Alone is not null)
        {
            foreach (var corner in s_Corners)
                pieces.Add(Quarter(cell, corner, tile, sprite));
        }
        else if (tile.Fill)
        {
            var inset = new Vector2(SeamInset);
            var shown = new Rect(sprite.Rect.Min + inset, sprite.Size - inset * 2f);
            pieces.Add(Piece(sprite, shown, new Rect(center - CellSize / 2f, CellSize), tile));
        }
        else
        {
            var stray = new Vector2(ChanceAt(cell, JitterXSalt), ChanceAt(cell, JitterYSalt)) * 2f - Vector2.One;
            var corner = center + stray * tile.Jitter + sprite.Rect.Min;
            pieces.Add(Piece(sprite, sprite.Rect, new Rect(corner, sprite.Size), tile));
        }
    }

    /// <summary>A joined side ends exactly at the cell's edge; an open side reaches as far as its drawing does.</summary>
    private TilePiece Quarter(Vector2Int cell, Vector2Int corner, Tile tile, Sprite variant)
    {
        var beside = tile.Joins(GetTile(cell + new Vector2Int(corner.X, 0)));
        var aboveOrBelow = tile.Joins(GetTile(cell + new Vector2Int(0, corner.Y)));
        var sprite = tile.Corner(beside, aboveOrBelow, tile.Joins(GetTile(cell + corner))) ?? variant;

        var (min, max) = (sprite.Rect.Min, sprite.Rect.Max);
        var drawn = new Vector2(corner.X < 0 ? -min.X : max.X, corner.Y < 0 ? -min.Y : max.Y);
        var half = CellSize / 2f;
        var solid = Vector2.Min(half, drawn - new Vector2(SeamInset));
        var shown = new Vector2(beside ? solid.X : drawn.X, aboveOrBelow ? solid.Y : drawn.Y);
        var covered = new Vector2(beside ? half.X : drawn.X, aboveOrBelow ? half.Y : drawn.Y);

        var towardsMin = Vector2.Min(new Vector2(corner.X, corner.Y), Vector2.Zero);
        var rect = new Rect(CenterOf(cell) + covered * towardsMin, covered);
        return Piece(sprite, new Rect(shown * towardsMin, shown), rect, tile);
    }

    private static TilePiece Piece(Sprite sprite, Rect shown, Rect rect, Tile tile) =>
        new(sprite, rect, new Rect((shown.Min - sprite.Rect.Min) / sprite.Size, shown.Size / sprite.Size), tile.Color);

    /// <summary>A number from 0 up to 1 that looks random, and is the same for a cell in every run.</summary>
    private static float ChanceAt(Vector2Int cell, int salt)
    {
        var hash = (uint)cell.X * 0x9E3779B1u ^ (uint)cell.Y * 0x85EBCA77u ^ (uint)(salt + 1) * 0xC2B2AE3Du;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 13) * 0x297A2D39u;
        return (hash >> 16) / (ushort.MaxValue + 1f);
    }
}
