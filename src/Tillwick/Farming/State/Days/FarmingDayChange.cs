/*
 * Holds two fixed lists of steps, each run from top to bottom. FarmingTimeOfDay.AdvanceDay runs
 * the first between OnEarlyDayChanged and OnDayChanged, when the day count has already gone up and
 * the time is back at 0. BeginDay then runs the second, just before OnDayBegin.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.State.Days;

/// <summary>The work of a new day that must happen in a set order. A step that fails is logged, and the rest still run.</summary>
public static class FarmingDayChange
{
    /// <summary>
    /// The order matters: AdvanceSeasonIfRequired stands before ResetDayStage, so any change of
    /// season it makes is in place when the first stage begins and its listeners run.
    /// </summary>
    public static void ExecuteDayChangedRoutine() =>
        Run(
            FarmingCollectableCurrencyManager.CleanUpCoinSpawners,
            FarmingFeverMode.ResetFeverMode,
            FarmingBossFightManager.UpdateFightDateCooldown,
            FarmingSeedCreatureManager.DecimateSeedPopulation,
            FarmingSeasonManager.AdvanceSeasonIfRequired,
            FarmingWeather.OnDayChanged,
            FarmingPowerUpManager.ResetPowerUpState,
            FarmingTimeOfDay.ResetDayStage,
            FarmingCropManager.OnDayChanged,
            FarmingWorld.PerformDailyCellUpdateRoutine,
            FarmingGameState.SpawnWildSeedCreaturesIfRequired
        );

    /// <summary>
    /// On a new farm's first frame this list runs without the other one before it, so no step here
    /// may count on the day-changed steps having run.
    /// </summary>
    public static void ExecuteDayBeginRoutine() =>
        Run(
            FarmingBossFightManager.SpawnBossfightIfRequiredOnDayBegin,
            FarmingCropEaterManager.UpdateEatersAndSpawnCooldowns,
            FarmingGameState.ResetResourceGauges,
            FarmingGameState.SpawnStarterSeedsIfRequired,
            FarmingHelperCharacterManager.SpawnHelpersIfRequired,
            FarmingSeedCreatureManager.UpdateSeedCreatureBehaviourParameters,
            FarmingSpawnableManager.ExecuteDailySpawnLogic,
            FlowerPotManager.ResetWeightsAndSpawnPotsIfRequired
        );

    private static void Run(params ReadOnlySpan<Action> steps)
    {
        foreach (var step in steps)
            step.RaiseSafely();
    }
}
