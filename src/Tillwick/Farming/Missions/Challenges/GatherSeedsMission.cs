/*
 * Keeps an Underwater mission's points in step with the seed creatures following: one that begins
 * to follow is listed and counted, and one that is destroyed is unlisted and costs a point. With
 * three following, losing one leaves two.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Have many seed creatures follow the hero.</summary>
public sealed class GatherSeedsMission()
    : CodedMission<GatherSeedsMission.UnderwaterGatherSeedsTask>(FarmingSeasonType.Underwater)
{
    public sealed class UnderwaterGatherSeedsTask : MissionTaskBehaviour
    {
        private readonly List<FarmingWorldSeedCreature> m_Following = [];

        public override void LoadTaskProgression() => m_Following.Clear();

        protected override void Subscribe()
        {
            Crops.Seeds.States.IdleState.OnBeginFollowing += OnFollowing;
            FarmingWorldSeedCreature.OnSeedDestroyed += OnGone;
        }

        protected override void Unsubscribe()
        {
            Crops.Seeds.States.IdleState.OnBeginFollowing -= OnFollowing;
            FarmingWorldSeedCreature.OnSeedDestroyed -= OnGone;
        }

        private void OnFollowing(FarmingWorldSeedCreature seedCreature)
        {
            m_Following.Add(seedCreature);
            Count();
        }

        private void OnGone(FarmingWorldSeedCreature seedCreature)
        {
            // Remove returns false for a creature that is not in the list, so a seed destroyed
            // without having followed, or listed before the last load, costs nothing.
            if (m_Following.Remove(seedCreature))
                AddPoints(-1);
        }
    }
}
