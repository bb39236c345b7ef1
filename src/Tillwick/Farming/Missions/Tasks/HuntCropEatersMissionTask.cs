/*
 * Turns each kill reported by the crop eater manager into one point, whichever eater it was.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Crops.Population;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts crop eaters beaten.</summary>
public sealed class HuntCropEatersMissionTask : MissionTask
{
    protected override void Subscribe() => FarmingCropEaterManager.OnCropEaterKilled += OnKilled;

    protected override void Unsubscribe() => FarmingCropEaterManager.OnCropEaterKilled -= OnKilled;

    /// <summary>
    /// AddPoints drops kills made while the mission is inactive or after the goal is reached.
    /// </summary>
    private void OnKilled(FarmingCropEater cropEater) => AddPoints(1);
}
