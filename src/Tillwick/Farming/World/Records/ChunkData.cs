namespace Tillwick.Farming.World.Records;

/// <summary>The saved cells of one chunk, in rows from the bottom.</summary>
public sealed class ChunkData
{
    public Vector2Int location;
    public CellData?[]? cellData;

    public ChunkData() { }

    public ChunkData(Vector2Int subdivisions, Vector2Int location)
    {
        this.location = location;
        CheckIntegrity(subdivisions);
    }

    internal CellData this[int index] =>
        cellData?[index] ?? throw new InvalidOperationException("The chunk record has not been checked.");

    /// <summary>Makes the record whole: what is missing or of the wrong size becomes plain ground.</summary>
    public void CheckIntegrity(Vector2Int subdivisions)
    {
        var count = subdivisions.X * subdivisions.Y;
        if (cellData?.Length != count)
            cellData = new CellData[count];

        for (var i = 0; i < count; i++)
            (cellData[i] ??= new CellData()).CheckIntegrity();
    }
}
