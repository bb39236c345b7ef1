/*
 * Scares the seed creatures inside its rectangle on each update and remembers those it scared
 * itself. Creatures that have left its reach are calmed first, and the rest when the aura is
 * destroyed.
 */
using Tillwick.Farming.Crops.Seeds;

namespace Tillwick.Farming.World.Auras;

/// <summary>Frightens the seed creatures around it until they are out of reach.</summary>
public sealed class ScaryAura : AreaOfEffect
{
    /// <summary>
    /// Shared by all scary auras, so it is emptied after each use.
    /// </summary>
    private static readonly List<FarmingWorldSeedCreature> TempSeedBuffer = [];

    private readonly List<IFarmingScareable> m_Scared = [];

    protected override void OnAreaUpdate()
    {
        ReleaseEscaped();
        FarmingSeedCreatureManager.GetInstance()?.GetCreaturesInsideRect(RadiusRect, TempSeedBuffer);
        foreach (var creature in TempSeedBuffer)
        {
            // A creature that is already scared is not taken over, so this aura later calms only
            // those it frightened.
            if (!creature.IsScared && !m_Scared.Contains(creature) && creature.SetScared(true))
                m_Scared.Add(creature);
        }
        TempSeedBuffer.Clear();
    }

    protected override void OnDestroy()
    {
        if (Stage.IsUnloading)
            return;

        foreach (var creature in m_Scared)
            creature.OrNull?.SetScared(false);
    }

    private void ReleaseEscaped()
    {
        for (var i = m_Scared.Count - 1; i >= 0; i--)
        {
            // A destroyed creature becomes null here and is just dropped from the list.
            var creature = m_Scared[i].OrNull;
            if (creature is not null && IsInReach(creature.Transform.Position2D))
                continue;

            creature?.SetScared(false);
            m_Scared.RemoveAt(i);
        }
    }

    private bool IsInReach(Vector2 position) =>
        RadiusRect.Contains(position) && Vector2.Distance(position, Position2D) <= Radius;
}
