using Tillwick.Farming.State.Saves;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.World.Records;

/// <summary>The world's save. It holds the live records of cells and entities, so it is always up to date.</summary>
public sealed class FarmingWorldMemento : FarmingMementoLoader<FarmingWorldMemento>
{
    public const string SAVE_KEY = "QVM_WORLD";
    public const int SAVE_VERSION = 9;

    /// <summary>The layout of older saves: chunks by index, without locations.</summary>
    public ChunkData[]? chunkData;
    public List<ChunkData> chunks = [];
    public List<FarmingWorldEntityData> detachedEntities = [];
    public bool useTutorialWorldData;

    /// <summary>Raised before the records are read whole, for those that bring theirs up to date only when asked.</summary>
    public static event Action? OnReading;

    /// <summary>Hashing comes first in a save, and the same bytes are then written.</summary>
    public override long GetHash()
    {
        OnReading?.Invoke();
        return base.GetHash();
    }

    public static FarmingWorldMemento LoadFromStorage(FarmingWorld world)
    {
        var memento = LoadFromStorage();
        memento.CheckIntegrity(world.ChunkCount, world.ChunkSubdivisions);
        return memento;
    }

    /// <summary>Upgrades and repairs a loaded world, or lays out a new one.</summary>
    public void CheckIntegrity(Vector2Int chunkCount, Vector2Int subdivisions)
    {
        if (chunkData is not null && chunks.Count < chunkData.Length)
            UpgradeData(chunkData, chunkCount);

        if (chunks.Count == 0)
        {
            CreateData(chunkCount, subdivisions);
            return;
        }

        DropRepeatedChunks();
        foreach (var chunk in chunks)
            chunk.CheckIntegrity(subdivisions);
    }

    private static Vector2Int LocationOf(int index, Vector2Int chunkCount) =>
        new(index % chunkCount.X, index / chunkCount.X);

    private void UpgradeData(ChunkData[] legacyChunks, Vector2Int chunkCount)
    {
        for (var i = 0; i < legacyChunks.Length; i++)
            legacyChunks[i].location = LocationOf(i, chunkCount);
        chunks = [.. legacyChunks];
        chunkData = null;
    }

    private void CreateData(Vector2Int chunkCount, Vector2Int subdivisions)
    {
        // A save that could not be read arrives here as loaded but empty; it needs the starting content too.
        LoadResult = MementoLoadResult.Created;
        useTutorialWorldData = true;
        detachedEntities.Clear();
        for (var i = 0; i < chunkCount.X * chunkCount.Y; i++)
            chunks.Add(new ChunkData(subdivisions, LocationOf(i, chunkCount)));
    }

    private void DropRepeatedChunks()
    {
        var seen = new HashSet<Vector2Int>();
        var dropped = chunks.RemoveAll(chunk => !seen.Add(chunk.location));
        if (dropped > 0)
            LogWarning($"Dropped {dropped} chunk records whose location was already taken.");
    }
}
