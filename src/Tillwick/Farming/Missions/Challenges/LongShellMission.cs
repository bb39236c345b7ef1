/*
 * Judges each collected sea cucumber on its own for an Underwater mission, by the number of cells
 * it had grown.
 */
using Tillwick.Farming.Crops.Special;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Harvest a sea cucumber twenty cells long.</summary>
public sealed class LongShellMission()
    : CodedMission<LongShellMission.UnderwaterLongShellTask>(FarmingSeasonType.Underwater)
{
    public sealed class UnderwaterLongShellTask : MissionTaskBehaviour
    {
        /// <summary>
        /// The bound is inclusive: 20 cells pass and 19 do not, and two shells of 10 are not added
        /// together.
        /// </summary>
        private const int LeastCells = 20;

        protected override void Subscribe() => SeaCucumberCrop.OnLongShellCollected += OnCollected;

        protected override void Unsubscribe() => SeaCucumberCrop.OnLongShellCollected -= OnCollected;

        private void OnCollected(IReadOnlyList<Vector2Int> grownCells) => Count(grownCells.Count >= LeastCells);
    }
}
