using Tillwick.Farming.Cheats;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The farm at its busiest: crops on every free cell around the hero and on the wild ground past the farm's land, a crowd of seeds, every helper, rain and a combo
/// running. Counts what the game does in a frame and what it hands the device, not the device's drawing.
/// </summary>
internal sealed class CrowdedFarmBenchmark : IBenchmark
{
    private const int Crops = 800;
    private const int Seeds = 100;
    private const int Rounds = 3;
    private const float SecondsPerRound = 4f;

    private static readonly string[] s_Crops =
    [
        "worldcrop_corn",
        "worldcrop_tomato",
        "worldcrop_eggplant",
        "worldcrop_potato",
        "worldcrop_radish",
    ];

    private static readonly string[] s_Seeds = ["seedcreature_radish", "seedcreature_corn"];

    private static FarmingCombo? s_Combo;

    public string Name => "crowded";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open();
        FrameSample[] rasterised = [],
            own = [],
            larger = [],
            undrawn = [];
        var crops = 0;
        run.Play(async play =>
        {
            await Farmer.Arrive(play);
            Farmer.SkipLessonPopUps();
            FarmingCheatManager.BuyAllHelpers();
            FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Rain);
            var free = FreeCellsOutward(Farmer.World.WorldToCellCoord(Farmer.Hero.Transform.Position)).GetEnumerator();

            Crowd(free, Crops, Seeds);
            rasterised = await Measure(play, run);
            crops = Farmer.World.GetEntityCount<FarmingWorldCrop>();

            // The same frames with nothing handed to the device, to tell the game's own work from the driver's.
            Graphics.DrawsFrames = false;
            undrawn = await Measure(play, run);
            Graphics.DrawsFrames = true;

            // And drawn call for call, with the device filling no pixel.
            Graphics.RasterisesFrames = false;
            own = await Measure(play, run);
            Crowd(free, 3 * Crops, 3 * Seeds);
            larger = await Measure(play, run);
            Graphics.RasterisesFrames = true;
        });

        // The frame is counted as update plus draw submission, without the rasteriser's time. The software rasteriser
        // shades and fills the triangles inside the draw calls themselves, before they return, on threads that share
        // the processor's caches with the game, where a graphics card would do that work on its own and leave them
        // alone. So the figures that count are taken while the device drops its triangles before filling any, less
        // the time it still spends in its calls. The frames it fills are shown beside them, less the time inside its
        // calls but with the cold data that filling leaves the next frame.
        var median = own.Select(sample => sample.WithoutDevice).Median();
        var filled = rasterised.Select(sample => sample.WithoutDevice).ToArray();
        yield return new Figure("crowded_median", median, "ms");
        yield return new Figure("crowded_p99", own.Select(sample => sample.WithoutDevice).P99(), "ms");
        yield return new Figure("crowded_rasterised_median", filled.Median(), "ms");
        yield return new Figure("crowded_rasterised_p99", filled.P99(), "ms");
        yield return new Figure("crowded_device_median", rasterised.DeviceMedian(), "ms");
        yield return new Figure("crowded_undrawn_median", undrawn.Median(), "ms");
        yield return new Figure("growth_4x", larger.Select(sample => sample.WithoutDevice).Median() / median, "x");
        yield return new Figure("draw_calls", rasterised.Max(sample => sample.DrawCalls), "calls");
        yield return new Figure("crowded_crops", crops, "crops");
    }

    /// <summary>The round with the lowest median of the game's own time counts, whole: the machine is shared.</summary>
    private static async Task<FrameSample[]> Measure(Player play, FarmRun run)
    {
        await play.Seconds(2f);
        var rounds = new List<FrameSample[]>();
        for (var i = 0; i < Rounds; i++)
            rounds.Add(await run.Time(() => KeepComboGoing(play)));
        return rounds.MinBy(round => round.Select(sample => sample.WithoutDevice).Median())!;
    }

    /// <summary>A combo lapses unless it scores now and then; this one scores every few frames.</summary>
    private static async Task KeepComboGoing(Player play)
    {
        for (var frame = 0; frame < SecondsPerRound / GameHost.FixedStep; frame++)
        {
            if (frame % 4 == 0)
            {
                if (!FarmingComboManager.IsComboActive)
                    s_Combo = FarmingComboManager.StartCombo();
                FarmingComboManager.AddScore(s_Combo!, FarmingComboManager.ComboScoreBase);
            }
            await play.Frames(1);
        }
    }

    private static void Crowd(IEnumerator<FarmingWorldCell> free, int crops, int seeds)
    {
        for (var placed = 0; placed < crops && free.MoveNext(); )
        {
            var cell = free.Current;
            // Land that is still for sale is bought first, as a player who has bought it all would have it.
            if (cell.State == FarmingWorldCellState.Unavailable)
                cell.TryPerformAction(CellAction.Acquire);
            if (cell.PerformFullPlace(FarmingWorldEntity.FindTemplate(s_Crops[placed % s_Crops.Length])))
                placed++;
        }

        var hero = Farmer.Hero.Transform.Position;
        for (var i = 0; i < seeds; i++)
        {
            var around = new Vector3(Rng.Range(-6f, 6f), Rng.Range(-4f, 4f), 0f);
            Farmer.World.SpawnDetachedEntity(s_Seeds[i % s_Seeds.Length], hero + around);
        }
    }

    /// <summary>
    /// Cells that hold nothing, nearest the hero first, so that the crowd fills the view. The farm's own land holds
    /// fewer crops than the crowd has, so the ground beyond it that no tool works is then opened to the hoe as well,
    /// again nearest first; this changes the benchmark's farm only.
    /// </summary>
    private static IEnumerable<FarmingWorldCell> FreeCellsOutward(Vector2Int centre)
    {
        var cells = new List<FarmingWorldCell>();
        foreach (var coordinate in Farmer.World.BoundsInt)
        {
            if (
                Farmer.World.GetCell(coordinate) is { IsInside: false, IsProtected: false } cell
                && cell != Farmer.Cell(38, 20)
            )
                cells.Add(cell);
        }

        var outward = cells.OrderBy(cell => (cell.WorldCoordinate - centre).LengthSquared()).ToList();
        foreach (var cell in outward.Where(cell => cell.State != FarmingWorldCellState.Unworkable))
            yield return cell;

        foreach (var cell in outward.Where(cell => cell.State == FarmingWorldCellState.Unworkable))
        {
            cell.GetCellData().State = FarmingWorldCellState.Clear;
            yield return cell;
        }
    }
}
