/*
 * Defines a mission for the Zerorori season, whose nested task waits for a combo to end, when its
 * length is known, and then reports its big peas.
 */
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Harvest big peas in combos of ten hits or more.</summary>
public sealed class ComboBigPeasMission()
    : CodedMission<ComboBigPeasMission.ZerororiComboBigPeasTask>(FarmingSeasonType.Zerorori)
{
    public sealed class ZerororiComboBigPeasTask : MissionTaskBehaviour
    {
        private const int LeastHits = 10;

        protected override void Subscribe() => FarmingComboManager.OnComboEnded += OnComboEnded;

        protected override void Unsubscribe() => FarmingComboManager.OnComboEnded -= OnComboEnded;

        private void OnComboEnded(FarmingCombo combo)
        {
            // The limit is inclusive: 9 hits are ignored, 10 go on.
            if (combo.Count < LeastHits)
                return;

            // Three matching entries in one combo make three true calls.
            foreach (string participant in combo.Participants)
                Count(participant == "coll_big_pea");
        }
    }
}
