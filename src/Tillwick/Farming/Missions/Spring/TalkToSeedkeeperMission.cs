/*
 * Gives a point for each interaction with a vendor in the SeedShop filter group, through a nested
 * task that listens to the game state's vendor event.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Visit the seed shop.</summary>
public sealed class TalkToSeedkeeperMission()
    : CodedMission<TalkToSeedkeeperMission.TalkToSeedkeeperTask>(FarmingSeasonType.Spring)
{
    public sealed class TalkToSeedkeeperTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingGameState.OnVendorInteracted += OnVendorMet;

        protected override void Unsubscribe() => FarmingGameState.OnVendorInteracted -= OnVendorMet;

        /// <summary>
        /// Other shops pass false and add nothing, and neither does a seed shop met while the
        /// mission is inactive.
        /// </summary>
        private void OnVendorMet(FarmingVendorData vendor) =>
            CountWhileActive(vendor.ItemFilterGroup == FarmingShopFilterGroup.SeedShop);
    }
}
