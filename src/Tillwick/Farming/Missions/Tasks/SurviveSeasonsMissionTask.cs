/*
 * Adds a point at each season change while the mission is active, whichever season begins.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts changes of season.</summary>
public sealed class SurviveSeasonsMissionTask : MissionTask
{
    protected override void Subscribe() => FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;

    protected override void Unsubscribe() => FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;

    /// <summary>
    /// The season in which the mission starts counts only when it gives way to the next.
    /// </summary>
    private void OnSeasonChanged(FarmingSeason season) => AddPoints(1);
}
