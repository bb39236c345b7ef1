using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Grid;

// The walks over all cells that follow a day change or a change of weather, one chunk a frame.
public sealed partial class FarmingWorld
{
    /// <summary>The chunks that the hero is likely to see on waking, which are therefore updated first.</summary>
    private static readonly RectInt PriorityChunks = new(3, 0, 3, 3);

    public static bool IsPerformingDailyCellUpdate { get; private set; }

    /// <summary>Starts ageing every cell by a day.</summary>
    public static void PerformDailyCellUpdateRoutine()
    {
        if (GetInstance() is { } world)
            world.StartRoutine(AgeCells());
    }

    /// <summary>Starts giving every cell the wetness of the weather.</summary>
    public static void ForceUpdateWetnessOnly()
    {
        if (GetInstance() is { } world)
            world.StartRoutine(WalkChunks(static cell => cell.ForceUpdateWetness()));
    }

    public static FarmingWorldChunk[] GetChunksOrderedByPriority()
    {
        var chunks = GetInstance()?.GetAllChunks() ?? [];
        var front = 0;
        for (var i = 0; i < chunks.Length; i++)
        {
            if (!PriorityChunks.Contains(chunks[i].Coordinate))
                continue;

            (chunks[front], chunks[i]) = (chunks[i], chunks[front]);
            front++;
        }
        return chunks;
    }

    private static IEnumerator<Wait> AgeCells()
    {
        IsPerformingDailyCellUpdate = true;
        yield return Wait.For(
            WalkChunks(static cell =>
            {
                cell.ResetCellState();
                cell.ForceUpdateWetness();
            })
        );
        IsPerformingDailyCellUpdate = false;
    }

    private static IEnumerator<Wait> WalkChunks(Action<FarmingWorldCell> action)
    {
        foreach (var chunk in GetChunksOrderedByPriority())
        {
            chunk.ForEachCell(action);
            yield return Wait.NextFrame;
        }
    }
}
