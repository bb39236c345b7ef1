/*
 * Hands Count a verdict on each vendor the player interacts with, for a RadioactiveFall mission.
 */
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Visit the seed shop during fever time.</summary>
public sealed class SeedkeeperFevertimeMission()
    : CodedMission<SeedkeeperFevertimeMission.RadioactiveSeedkeeperFevertimeTask>(FarmingSeasonType.RadioactiveFall)
{
    public sealed class RadioactiveSeedkeeperFevertimeTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingGameState.OnVendorInteracted += OnVendorMet;

        protected override void Unsubscribe() => FarmingGameState.OnVendorInteracted -= OnVendorMet;

        /// <summary>
        /// Both conditions are read at the moment of the interaction, so fever that begins while
        /// the shop is already open does not help until the vendor is spoken to again.
        /// </summary>
        private void OnVendorMet(FarmingVendorData vendor) =>
            Count(vendor.ItemFilterGroup == FarmingShopFilterGroup.SeedShop && FarmingFeverMode.IsInFeverMode);
    }
}
