/*
 * Adds a point when a combo ends, judging it by its count at that moment.
 */
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts combos of at least some length.</summary>
public sealed class DoComboMissionTask : MissionTask
{
    [Authored]
    private int comboHitTarget;

    protected override void Subscribe() => FarmingComboManager.OnComboEnded += OnComboEnded;

    protected override void Unsubscribe() => FarmingComboManager.OnComboEnded -= OnComboEnded;

    private void OnComboEnded(FarmingCombo combo)
    {
        // The bound is inclusive: with a target of 5, a combo of 5 counts, one of 4 does not, and
        // one of 10 still gives a single point.
        if (combo.Count >= comboHitTarget)
            AddPoints(1);
    }
}
