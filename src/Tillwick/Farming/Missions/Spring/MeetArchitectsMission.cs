/*
 * Counts the two buildings in Buildings once each, when the player turns to a vendor whose
 * BuildingID contains the name. m_Visited remembers which were counted until LoadTaskProgression
 * clears it.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Buildings;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Ask about each of the two unbuilt buildings.</summary>
public sealed class MeetArchitectsMission()
    : CodedMission<MeetArchitectsMission.MeetArchitectsTask>(FarmingSeasonType.Spring)
{
    public sealed class MeetArchitectsTask : MissionTaskBehaviour
    {
        private static readonly string[] Buildings = ["homeSupply", "townGazette"];

        private readonly HashSet<string> m_Visited = [];

        public override void LoadTaskProgression() => m_Visited.Clear();

        protected override void Subscribe() => FarmingBuildingVendor.OnVendorInteracted += OnVendorMet;

        protected override void Unsubscribe() => FarmingBuildingVendor.OnVendorInteracted -= OnVendorMet;

        private void OnVendorMet(FarmingBuildingVendor vendor)
        {
            // Checked before the loop because Add would otherwise note a building while the task
            // is inactive, and a later visit would no longer count.
            if (!IsActive())
                return;

            // Add runs only on a match and is true only the first time: homeSupply gives true,
            // then false.
            foreach (string building in Buildings)
                Count(vendor.BuildingID.Contains(building) && m_Visited.Add(building));
        }
    }
}
