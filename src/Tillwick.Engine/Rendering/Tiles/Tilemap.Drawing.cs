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

    // Chunks that follow one another in drawing order lie side by side in a row, so a run of them is culled as one
    // first: most of a large map is then passed over a run at a time, and most of the rest is taken whole.
    private const int ChunksPerRun = 8;

    // A run's box is grown by a little more than rounding could take from it, so that it holds each of its chunks'.
    private const float RunMargin = 1f / 1024f;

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
        var stray = Material?.Stray ?? 0f;
        if (m_AreChunksChanged || batch.Transform != m_ShownPlace || stray != m_ShownStray)
            FindShownChunks(batch.Transform, stray);

        // The boxes are read first, side by side. A chunk's drawing and its arrays are far apart in memory and seldom
        // in the caches: those of the chunks in view are asked for a few chunks ahead, the arrays once the drawing that
        // names them has come.
        var shown = CollectionsMarshal.AsSpan(m_ShownChunks);
        var seen = FindSeenChunks(batch, shown);

        var kept = m_Kept ??= batch.KeepQuads();
        var pixelsPerUnit = batch.PixelsPerUnit;
        var strips = CollectionsMarshal.AsSpan(m_ShownStrips);
        for (var k = 0; k < seen; k++)
        {
            if (k + FetchAhead < seen)
                Prefetch.Object(shown[m_Seen[k + FetchAhead]].Drawing, 2);
            if (k + FetchAhead / 2 < seen)
                shown[m_Seen[k + FetchAhead / 2]].Drawing.FetchParts();

            // A chunk in view asks for its pictures even where none of its strips is, so that they are ready for
            // the strips that come into view next.
            ref readonly var entry = ref shown[m_Seen[k]];
            var chunkStrips = strips.Slice(entry.FirstStrip, entry.StripCount);
            var pieces = m_SeenWhole[k] ? AllPieces(chunkStrips) : SeenPieces(batch, chunkStrips);
            entry.Drawing.Draw(batch, kept, entry.Chunk, Color, pixelsPerUnit, pieces);
        }
        kept.Send(batch);
    }

    /// <summary>
    /// Notes in drawing order which of the shown chunks the pass sees, and whether it sees each whole. A run that is
    /// out of view passes over its chunks, and one wholly in view takes them all whole.
    /// </summary>
    private int FindSeenChunks(Batch batch, ReadOnlySpan<ShownChunk> shown)
    {
        if (m_Seen.Length < shown.Length)
            (m_Seen, m_SeenWhole) = (new int[shown.Length], new bool[shown.Length]);

        var seen = 0;
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(m_ShownRuns))
        {
            var sight = batch.SightOf(run.Box);
            if (sight == Sight.None)
                continue;

            for (var i = run.FirstChunk; i < run.FirstChunk + run.ChunkCount; i++)
            {
                var chunkSight = sight == Sight.Whole ? Sight.Whole : batch.SightOf(shown[i].Box);
                if (chunkSight == Sight.None)
                    continue;

                (m_Seen[seen], m_SeenWhole[seen]) = (i, chunkSight == Sight.Whole);
                seen++;
            }
        }
        return seen;
    }

    /// <summary>Every piece of a chunk that is wholly in view, as one run: its strips follow one another.</summary>
    private ReadOnlySpan<PieceRange> AllPieces(ReadOnlySpan<ShownStrip> strips)
    {
        if (strips.IsEmpty)
            return [];

        m_SeenPieces[0] = strips[0].Pieces.Through(strips[^1].Pieces);
        return m_SeenPieces.AsSpan(0, 1);
    }

    /// <summary>The runs of a chunk's pieces that lie in strips the pass sees, neighbours joined, in their order.</summary>
    private ReadOnlySpan<PieceRange> SeenPieces(Batch batch, ReadOnlySpan<ShownStrip> strips)
    {
        var count = 0;
        foreach (ref readonly var strip in strips)
        {
            if (!batch.Sees(strip.Box))
                continue;

            if (count > 0 && m_SeenPieces[count - 1].End == strip.Pieces.First)
                m_SeenPieces[count - 1] = m_SeenPieces[count - 1].Through(strip.Pieces);
            else
                m_SeenPieces[count++] = strip.Pieces;
        }
        return m_SeenPieces.AsSpan(0, count);
    }

    /// <summary>
    /// Keeps the chunks that have pieces, in drawing order, with their boxes in the world at this place, grown by as
    /// far as the material lets corners stray.
    /// </summary>
    private void FindShownChunks(in Matrix4x4 place, float stray)
    {
        (m_AreChunksChanged, m_ShownPlace, m_ShownStray) = (false, place, stray);
        m_ShownChunks.Clear();
        m_ShownStrips.Clear();
        m_ShownRuns.Clear();
        foreach (var chunk in m_DrawOrder)
        {
            if (PiecesOf(chunk).Count == 0)
                continue;

            var box = BoxOf(chunk.Bounds, place, stray);
            m_ShownChunks.Add(new ShownChunk(chunk, chunk.Drawing, box, m_ShownStrips.Count, chunk.StripCount));
            foreach (var strip in chunk.Strips.AsSpan(0, chunk.StripCount))
                m_ShownStrips.Add(new ShownStrip(BoxOf(strip.Bounds, place, stray), strip.Pieces));
        }

        var chunks = CollectionsMarshal.AsSpan(m_ShownChunks);
        for (var first = 0; first < chunks.Length; first += ChunksPerRun)
        {
            var count = Math.Min(ChunksPerRun, chunks.Length - first);
            var box = chunks[first].Box;
            foreach (ref readonly var chunk in chunks.Slice(first + 1, count - 1))
                box = box.Including(chunk.Box);
            m_ShownRuns.Add(new ShownRun(box with { Extents = box.Extents + new Vector3(RunMargin) }, first, count));
        }
    }

    // The shader moves corners in the world, after they are placed.
    private static Box BoxOf(Bounds local, in Matrix4x4 place, float stray)
    {
        var box = new Box(local).Transformed(place);
        return box with { Extents = box.Extents + new Vector3(stray, stray, 0f) };
    }

    internal List<TilePiece> PiecesAround(Vector2Int cell)
    {
        PaintOnce();
        return PiecesOf(m_Chunks[TileChunk.IndexOf(cell)]);
    }

    internal ReadOnlySpan<TileStrip> StripsAround(Vector2Int cell)
    {
        var chunk = m_Chunks[TileChunk.IndexOf(cell)];
        PiecesOf(chunk);
        return chunk.Strips.AsSpan(0, chunk.StripCount);
    }

    private List<TilePiece> PiecesOf(TileChunk chunk)
    {
        if (!chunk.IsStale)
            return chunk.Pieces;

        chunk.IsStale = false;
        chunk.Drawing.Forget();
        chunk.Pieces.Clear();
        chunk.StripCount = 0;
        for (var y = TileChunk.Side - 1; y >= 0; y--)
        {
            for (var first = 0; first < TileChunk.Side; first += TileChunk.StripCells)
                AddStrip(chunk, new Vector2Int(first, y));
        }

        chunk.Bounds = BoundsOf(CollectionsMarshal.AsSpan(chunk.Pieces));
        return chunk.Pieces;
    }

    /// <summary>Adds the pieces of a strip of cells that starts at <paramref name="start"/> within the chunk.</summary>
    private void AddStrip(TileChunk chunk, Vector2Int start)
    {
        var pieces = chunk.Pieces;
        var firstPiece = pieces.Count;
        for (var x = start.X; x < start.X + TileChunk.StripCells; x++)
        {
            var cell = chunk.FirstCell + new Vector2Int(x, start.Y);
            if (chunk[cell] is { } tile)
                AddCell(pieces, cell, tile);
        }

        var count = pieces.Count - firstPiece;
        if (count > 0)
        {
            var bounds = BoundsOf(CollectionsMarshal.AsSpan(pieces).Slice(firstPiece, count));
            chunk.Strips[chunk.StripCount++] = new TileStrip(new PieceRange(firstPiece, count), bounds);
        }
    }

    private static Bounds BoundsOf(ReadOnlySpan<TilePiece> pieces)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var piece in pieces)
        {
            (min, max) = (Vector2.Min(min, piece.Rect.Min), Vector2.Max(max, piece.Rect.Max));
        }
        return new Bounds(((min + max) / 2f).XY0, (max - min).XY0);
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

    /// <summary>A chunk that has pieces, its box in the world, and where its strips lie among the shown strips.</summary>
    private readonly record struct ShownChunk(
        TileChunk Chunk,
        ChunkDrawing Drawing,
        Box Box,
        int FirstStrip,
        int StripCount
    );

    /// <summary>Shown chunks that follow one another, and a box that holds all of theirs.</summary>
    private readonly record struct ShownRun(Box Box, int FirstChunk, int ChunkCount);

    /// <summary>A strip's box in the world, beside the pieces it holds.</summary>
    private readonly record struct ShownStrip(Box Box, PieceRange Pieces);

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
