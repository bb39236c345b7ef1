namespace Tillwick.Engine.Rendering.Tiles;

/// <summary>Pieces of a chunk that follow one another, from the first.</summary>
internal readonly record struct PieceRange(int First, int Count)
{
    public int End => First + Count;

    /// <summary>This range and the one that follows it straight on, as one.</summary>
    public PieceRange Through(PieceRange next) => this with { Count = next.End - First };
}
