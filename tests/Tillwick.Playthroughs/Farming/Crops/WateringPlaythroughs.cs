/*
 * Checks that one click waters a dry pea or tomato, whether the hero stands beside the plant or on
 * it, and that a seed lying in front takes the click first. The three steps run on the same two
 * plants and build on each other: the first picks the fruit, so that later clicks find nothing to
 * harvest and go to watering.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Cells;
using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>Watering by the pointer, as a player does it, on the plants that bear fruit again and again.</summary>
public static class WateringPlaythroughs
{
    [Playthrough("crops-water-by-click", Scene = Farmer.Farm)]
    public static async Task ClickingADryPlantWatersIt(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.Give("tool_watercan_1");
        var pea = await Ripen(play, "pea", X - 2, Y + 1);
        var tomato = await Ripen(play, "tomato", X + 2, Y + 1);
        // Dries the plot after ripening, so that wetness found later comes from the clicks.
        Farmer.World.ForEachCellInRect(Cells, cell => cell.TryPerformAction(CellAction.Dry));

        play.Step("A picked plant is thirsty again, and one click waters it");
        foreach (var (crop, x) in new[] { (pea, X - 2), (tomato, X + 2) })
        {
            // The first click harvests and the second waters, with a second between them for the
            // picking to finish.
            await farmer.Work(x, Y + 1);
            await play.Seconds(1f);
            play.Expect(crop.NeedsWatering(), $"{crop.Name} needs water once it is picked");
            await farmer.Work(x, Y + 1);
            play.Expect(crop.IsWet, $"{crop.Name} is watered by a click");
        }

        play.Step("The hero standing on the plant waters it just the same");
        foreach (var (crop, x) in new[] { (pea, X - 2), (tomato, X + 2) })
        {
            // The plant is still wet from the step before; without drying it the check would pass
            // with no click.
            Farmer.Cell(x, Y + 1).TryPerformAction(CellAction.Dry);
            await farmer.StandAt(x, Y + 1);
            await farmer.Work(x, Y + 1);
            play.Expect(crop.IsWet, $"{crop.Name} under the hero is watered");
        }

        play.Step("A seed in front of the plant is taken first; planted, it lets the next click water");
        Farmer.Cell(X - 2, Y + 1).TryPerformAction(CellAction.Dry);
        Farmer.Cell(X, Y - 2).TryPerformAction(CellAction.Till);
        await farmer.StandAt(X - 1, Y + 1);
        var seed = SpawnSeed("radish", X - 2, Y + 1);
        await play.Frames(2);
        play.Shot("seed-on-the-pea");
        await farmer.Work(X - 2, Y + 1);
        // Both halves matter: the seed is in hand, and the same click has not also watered the
        // pea.
        play.Expect(Farmer.Hero.CurrentPickup == seed && !pea.IsWet, "the click lifts the seed");
        await farmer.Work(X, Y - 2);
        play.Expect(Farmer.Cell(X, Y - 2).AttachedCrop is { Name: "worldcrop_radish" }, "the seed is planted");
        await farmer.Work(X - 2, Y + 1);
        play.Expect(pea.IsWet, "the pea is watered");
    }
}
