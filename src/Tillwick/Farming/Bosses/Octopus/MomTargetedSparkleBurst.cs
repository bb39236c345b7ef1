/*
 * Launches growth sparkles at a list of cells, in random order and at a steady rate on the
 * gameplay clock. SetCoordinates has to come before Fire, as the list starts out empty. A call to
 * Fire during a running burst does nothing.
 */
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>Showers cells with sparkles, each of which makes the crop it lands on grow a step.</summary>
public sealed class MomTargetedSparkleBurst : Component
{
    [Authored]
    private FarmingProjectileBase m_ProjectilePrefab;

    /// <summary>Sparkles a second.</summary>
    [Authored]
    private float m_FireRate = 20f;

    /// <summary>Passes over all the cells.</summary>
    [Authored]
    private int m_MaxLoops = 1;

    private Vector2Int[] m_Targets = [];
    private Routine? m_Burst;

    public static void GrowCrop(Vector2 position) =>
        FarmingBehaviour.World.GetCell(position)?.AttachedCrop?.ForceGrowth();

    /// <summary>
    /// Takes a copy, so the shuffling in Burst doesn't reorder the caller's collection.
    /// </summary>
    public void SetCoordinates(IEnumerable<Vector2Int> coordinates) => m_Targets = [.. coordinates];

    public void Fire()
    {
        if (m_Burst is not { IsRunning: true })
            m_Burst = StartRoutine(Burst());
    }

    private IEnumerator<Wait> Burst()
    {
        EngineLog.Info("Sparkle Burst FIRE");
        var due = 0f;
        for (var pass = 0; pass < m_MaxLoops; pass++)
        {
            Rng.Shuffle(m_Targets);
            foreach (var target in m_Targets)
            {
                // Collects fractions of a sparkle and carries the rest over. At 20 a second and
                // frames of 0.02 s, each frame adds 0.4, so the third reaches 1.2, launches one
                // and keeps 0.2. A frame of 0.1 s adds 2 and launches two.
                for (; due < 1f; due += TimeManager.GameplayClock.DeltaTime * m_FireRate)
                    yield return Wait.NextFrame;
                due--;
                m_ProjectilePrefab.Launch(Transform, target, GrowCrop);
            }
        }

        EngineLog.Info("Sparkle Burst COMPLETED");
    }
}
