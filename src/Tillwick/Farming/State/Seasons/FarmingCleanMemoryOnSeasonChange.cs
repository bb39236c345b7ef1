/*
 * Keeps a static handler on FarmingSeasonManager.OnSeasonChanged from start to destruction, so
 * that a season move makes ODRController clean its unused operations, if an instance exists.
 */
using Tillwick.App.Packs;

namespace Tillwick.Farming.State.Seasons;

/// <summary>Lets go of the last season's streamed art.</summary>
public sealed class FarmingCleanMemoryOnSeasonChange : Component
{
    protected override void OnStart() => FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;

    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;

    private static void OnSeasonChanged(FarmingSeason season) => ODRController.GetInstance()?.CleanUnusedOperations();
}
