/*
 * Grows stamina mushrooms near the octopus while the hero's stamina is low. The constructor
 * gathers and shuffles the cells within reach once; Update then walks that list in a circle and
 * tries to place one mushroom each time the cooldown runs out. Update advances the cooldown by the
 * frame's time, so it should be called once a frame.
 */
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>Sprouts stamina mushrooms round the octopus for as long as the hero is worn out.</summary>
internal sealed class BossMushrooms
{
    private const string MushroomID = "coll_staminaboost_01";
    private const int TriesPerFrame = 5;

    private readonly AlienOctopusBossFight m_Fight;
    private readonly List<Vector2Int> m_Candidates = [];
    private readonly FarmingWorldTimer m_Cooldown = new();
    private int m_Next;
    private bool m_IsSpawning;

    public BossMushrooms(AlienOctopusBossFight fight, Vector2 centre)
    {
        m_Fight = fight;
        var reach = Vector2Int.One * Scalar.RoundToInt(fight.Data.SPAWN_MUSHROOM_RADIUS);
        // The rectangle only limits the scan; the distance from each cell's centre then cuts its
        // corners off to leave a disc.
        foreach (var coord in new RectInt(fight.HeadSpawnCoord - reach, reach * 2))
        {
            if (
                Vector2.Distance(FarmingBehaviour.World.CellWorldCenter(coord), centre)
                <= fight.Data.SPAWN_MUSHROOM_RADIUS
            )
                m_Candidates.Add(coord);
        }

        Rng.Shuffle(m_Candidates);
    }

    public void Update()
    {
        var isNeeded = m_Fight.Data.SPAWN_MUSHROOM_ON_LOW_STAMINA && FarmingBehaviour.GameState.IsStaminaLow;
        // Each change of state restarts the cooldown, so the first mushroom comes a full cooldown
        // after stamina drops, not at once.
        if (isNeeded != m_IsSpawning)
        {
            m_Fight.Log(
                isNeeded ? "Stamina low - spawning shrooms." : "Stamina recovered - not spawning shrooms anymore."
            );
            m_IsSpawning = isNeeded;
            m_Cooldown.SetTime(m_Fight.Data.SPAWN_MUSHROOM_COOLDOWN);
        }

        // The check for an empty list also protects the modulo below from dividing by zero.
        if (!m_IsSpawning || m_Candidates.Count == 0 || !m_Cooldown.UpdateTimer(Time.Delta))
            return;

        // A successful sprout restarts the cooldown and so ends the loop. A failed one leaves it
        // complete, and the next cell is tried, up to five in a call. With 8 candidates, the ninth
        // try is back at the first cell.
        for (var tries = 0; tries < TriesPerFrame && m_Cooldown.IsComplete; tries++)
            TrySprout(m_Candidates[m_Next++ % m_Candidates.Count]);
    }

    private void TrySprout(Vector2Int coord)
    {
        if (!m_Fight.IsBossPlayingField(coord))
        {
            m_Fight.LogFormat("Shroom cooldown complete - {0} outside of playing field.", coord);
        }
        else if (
            FarmingBehaviour.World.GetCell(coord) is { IsClear: true } cell
            && cell.TryPerformAction(CellActionData.Place(FarmingWorldEntity.FindTemplate(MushroomID)))
        )
        {
            m_Cooldown.SetTime(m_Fight.Data.SPAWN_MUSHROOM_COOLDOWN);
            m_Fight.LogFormat("Shroom cooldown complete - successful spawn at {0}.", coord);
        }
        else
        {
            m_Fight.LogFormat("Shroom cooldown complete - {0} cell was not valid.", coord);
        }
    }
}
