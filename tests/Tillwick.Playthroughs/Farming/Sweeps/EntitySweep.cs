/*
 * Sweeps the catalogue over many restarts, so the position in it, the batch and the counts travel
 * as text in play.Notes. Each Round checks and removes the batch of the Round before, then spawns
 * the next one, saves and restarts into itself. When the index reaches the end of the catalogue,
 * Round saves once more and restarts into NothingComesBack, which holds the loaded farm against
 * that save. Entities are compared by their number per ID, not one by one.
 */
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Sweeps;

/// <summary>
/// Every entity template of the world's catalogue lives on the farm for a while, is saved, comes back after a restart
/// and leaves cleanly. The catalogue is swept in rounds, as many templates at a time as the farm has room for.
/// </summary>
public static class EntitySweep
{
    private static readonly string[] Regions = ["farm_interior", "lot_meadow", "lot_cove", "lot_orchard", "lot_dunes"];
    private const int Spacing = 2;
    private const int MostFreeOnes = 16;

    [Playthrough("sweep-entities", Scene = Farm)]
    public static async Task EveryEntityLivesSavesReloadsAndLeaves(Player play)
    {
        // The index of the first template still to spawn. With no "batch" note yet, the first
        // Round knows that it has nothing to check.
        play.Notes["next"] = "0";
        await Round(play);
    }

    private static async Task Round(Player play)
    {
        await Arrive(play);
        SkipLessonPopUps();
        var templates = World.EntityPrefabs.ToArray();
        // Comes before the new census and the clearing of cells, or the old batch would count as
        // part of the farm.
        if (play.Notes.TryGetValue("batch", out var batchText))
            await ComeBackThenLeave(play, batchText.Split(' '));

        var next = int.Parse(play.Notes["next"], System.Globalization.CultureInfo.InvariantCulture);
        if (next >= templates.Length)
        {
            play.Step($"All {templates.Length} templates swept; what left stays gone");
            FarmingSaveManager.GetInstance()!.ForceSave();
            play.Notes["left"] = Describe(Census());
            play.Restart(NothingComesBack);
            return;
        }

        // Taken before FreeSpots clears the ground, so for a cleared ID this is an upper bound of
        // what remains.
        var before = Census();
        var spots = FreeSpots();
        var batch = new List<string>();
        var free = 0;
        for (; next < templates.Length; next++)
        {
            var template = templates[next];
            if (template.IsDetached)
            {
                if (free == MostFreeOnes)
                    break;
                // Two rows of eight: number 0 stands at (33, 7), 7 at (47, 7), 8 at (33, 10) and
                // 15 at (47, 10).
                var spot = new Vector2Int(33 + free % 8 * 2, 7 + free / 8 * 3);
                play.Expect(
                    World.SpawnDetachedEntity(template.EntityID, World.CellWorldCenter(spot).XY0) is not null,
                    $"{template.EntityID} spawns"
                );
                free++;
            }
            else if (!Place(template, spots))
            {
                // A full farm ends the batch with next unchanged, so the following Round tries
                // this template again. If nothing was spawned yet, another Round would fare no
                // better and the restarts would go on for ever, so that fails here.
                play.Expect(batch.Count > 0, $"an empty farm takes {template.EntityID}");
                break;
            }
            batch.Add(template.EntityID);
        }
        play.Step($"Templates up to {next} of {templates.Length} spawned");

        await play.Seconds(3f);
        // Some go of their own accord by now, as a crop eater does on a farm with nothing to eat.
        var standing = Census();
        // Saves straight after the census, with no wait in between, so that the noted counts match
        // the save.
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Notes["before"] = Describe(before);
        play.Notes["saved"] = Describe(standing);
        play.Notes["batch"] = string.Join(' ', batch);
        play.Notes["next"] = $"{next}";
        play.Restart(Round);
    }

    /// <summary>The last round's entities are back as they were saved; then they go, and stay gone.</summary>
    private static async Task ComeBackThenLeave(Player play, string[] batch)
    {
        var (before, saved, loaded) = (Parse(play.Notes["before"]), Parse(play.Notes["saved"]), Census());
        foreach (var id in batch.Distinct())
        {
            var (was, now) = (saved.GetValueOrDefault(id), loaded.GetValueOrDefault(id));
            if (IsPersistent(id))
                play.Expect(now == was, $"{id}: {was} saved, {now} loaded");
            else
                play.Expect(now <= was, $"{id}, which is not saved: {was} before, {now} after");
        }

        foreach (var id in batch.Distinct())
        {
            // The first ones, up to the earlier count, are kept: with 2 before and 5 now, 3 are
            // destroyed. ToArray settles the list before Destroy can change the collections it is
            // drawn from.
            var extra = World
                .AttachedEntities.Concat(World.DetachedEntities)
                .Where(entity => entity.EntityID == id)
                .Skip(before.GetValueOrDefault(id))
                .ToArray();
            foreach (var entity in extra)
                entity.Destroy();
        }
        await play.Seconds(1f);
        var left = Census();
        foreach (var id in batch.Distinct())
            play.Expect(
                left.GetValueOrDefault(id) <= before.GetValueOrDefault(id),
                $"{id}: {left.GetValueOrDefault(id)} left of {before.GetValueOrDefault(id)} before"
            );
    }

    private static async Task NothingComesBack(Player play)
    {
        await Arrive(play);
        var (left, loaded) = (Parse(play.Notes["left"]), Census());
        // Goes through the loaded IDs only, so it catches what came back, not what went missing.
        foreach (var (id, count) in loaded)
            play.Expect(
                count <= left.GetValueOrDefault(id) || !IsPersistent(id),
                $"{id}: {count} loaded, {left.GetValueOrDefault(id)} saved"
            );
    }

    private static bool IsPersistent(string id) => FarmingWorldEntity.FindTemplate(id)!.IsPersistent;

    private static bool Place(FarmingWorldEntity template, Queue<Vector2Int> spots)
    {
        // The number of tries is fixed at the start because refused spots rejoin the queue. A used
        // spot leaves it for good, and when all refuse, the queue ends in its old order.
        for (var tries = spots.Count; tries > 0; tries--)
        {
            var spot = spots.Dequeue();
            if (World.GetCell(spot)!.PerformFullPlace(template))
                return true;
            spots.Enqueue(spot);
        }
        return false;
    }

    /// <summary>
    /// An ID with no living entity is absent rather than zero, hence GetValueOrDefault wherever
    /// counts are read.
    /// </summary>
    private static Dictionary<string, int> Census() =>
        World
            .AttachedEntities.Concat(World.DetachedEntities)
            .Where(entity => entity.IsAlive)
            .GroupBy(entity => entity.EntityID)
            .ToDictionary(group => group.Key, group => group.Count());

    /// <summary>
    /// Writes text such as "a=2 b=1" for Parse to read back, which works only while IDs hold no
    /// space or equals sign. An empty census becomes empty text and parses to an empty dictionary.
    /// </summary>
    private static string Describe(Dictionary<string, int> census) =>
        string.Join(" ", census.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}"));

    private static Dictionary<string, int> Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(
                pair => pair[0],
                pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture)
            );

    /// <summary>Cells of the farm a few apart, cleared of whatever grew there, that will take something.</summary>
    private static Queue<Vector2Int> FreeSpots()
    {
        var spots = new Queue<Vector2Int>();
        foreach (var coord in Regions.SelectMany(FarmingBehaviour.WorldRegions.GetRegionCoords))
        {
            if (coord.X % Spacing == 0 && coord.Y % Spacing == 0 && World.GetCell(coord) is { } cell)
            {
                // The clearing runs first, on protected cells too; protection is read only once
                // the cell has been cleared.
                if (cell.PerformFullClear() && !cell.IsProtected)
                    spots.Enqueue(coord);
            }
        }
        return spots;
    }
}
