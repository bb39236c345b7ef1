namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>A few cells side by side in a row of a chunk: the run of its pieces that they gave, and what those cover.</summary>
internal readonly record struct TileStrip(PieceRange Pieces, Bounds Bounds);
