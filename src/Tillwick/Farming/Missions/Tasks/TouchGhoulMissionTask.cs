/*
 * Adds a point for a ghoul's first touch of the day, using a set of those already touched that is
 * emptied when the day changes.
 */
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts ghouls touched, each once a day.</summary>
public sealed class TouchGhoulMissionTask : MissionTask
{
    private readonly HashSet<FarmingWorldGhoul> m_GhoulsTouched = [];

    protected override void Subscribe()
    {
        FarmingWorldGhoul.OnGhoulTouchedByPlayer += OnTouched;
        // Unsubscribe can remove this handler because the field is readonly: a delegate to the
        // same method on the same set compares equal.
        FarmingTimeOfDay.OnDayChanged += m_GhoulsTouched.Clear;
    }

    protected override void Unsubscribe()
    {
        FarmingWorldGhoul.OnGhoulTouchedByPlayer -= OnTouched;
        FarmingTimeOfDay.OnDayChanged -= m_GhoulsTouched.Clear;
        m_GhoulsTouched.Clear();
    }

    private void OnTouched(FarmingWorldGhoul ghoul)
    {
        // Add returns false for a ghoul already in the set, so a repeated touch scores nothing.
        if (m_GhoulsTouched.Add(ghoul))
            AddPoints(1);
    }
}
