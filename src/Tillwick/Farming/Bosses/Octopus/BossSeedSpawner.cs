/*
 * Keeps the number of living seed creatures up to the tuned maximum, one creature per pass of an
 * endless routine. A pass waits for a shortage, then for the respawn delay, then for the artillery
 * to finish marking and firing, and only then plays the spawn. IsSpawningSeed is up during the
 * animation and keeps the artillery resting.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>Keeps the hero supplied with the octopus's own seeds, taking turns with its artillery.</summary>
public sealed class BossSeedSpawner : OctopusAttack
{
    private const float RetrySeconds = 1f;

    [Authored]
    private FarmingWorldSeedCreature m_SeedCreature;

    [Authored]
    private Transform m_SpawnLocation;

    [Authored]
    private float m_AnimationTime = 1.5f;

    private readonly List<FarmingWorldSeedCreature> m_SpawnedSeeds = [];

    public event Action? BeginSpawnSeed,
        EndSpawnSeed;

    public FarmingWorldSeedCreature SeedCreature => m_SeedCreature;

    public bool IsSpawningSeed { get; private set; }

    public override string GetLogPrefix() => "[Seed Spawner]";

    /// <summary>
    /// Drops dead seeds from the list before counting, so calling it also keeps the list tidy. With
    /// a maximum of 3 and one alive, it stays true for two more passes, each with its own delay.
    /// </summary>
    public bool NeedsSeedSpawn()
    {
        m_SpawnedSeeds.RemoveAll(static seed => !seed.IsAlive);
        return m_SpawnedSeeds.Count < Owner.Data.MAX_SEED_SPAWN;
    }

    public void ClearSpawnedSeeds()
    {
        // A listed seed may have gone since the last count, so each is checked before it is
        // destroyed.
        m_SpawnedSeeds.ForEach(seed => seed.OrNull?.Destroy());
        m_SpawnedSeeds.Clear();
    }

    protected override void OnEnable()
    {
        Log("Enabled");
        Run(Supply());
    }

    protected override void OnDisable()
    {
        Log("Disabled");
        base.OnDisable();
        // The artillery rests for as long as this is set, so a spawn cut short must not leave it
        // up.
        IsSpawningSeed = false;
    }

    protected override void OnDestroy()
    {
        if (!Stage.IsUnloading)
            ClearSpawnedSeeds();
    }

    private IEnumerator<IClockYieldInstruction> Supply()
    {
        while (true)
        {
            Log("Routine started. Waiting until seeds are needed.");
            while (!NeedsSeedSpawn())
                yield return new WaitClockSeconds(RetrySeconds);

            Log("Needs to spawn new seeds. Begin delay.");
            yield return new WaitClockSeconds(Owner.Data.SEED_RESPAWN_DELAY);
            while (Owner.CropAttack.IsTargeting || Owner.CropAttack.IsAttacking)
            {
                Log("Blocked by another action. Waiting...");
                yield return new WaitClockSeconds(RetrySeconds);
            }

            // Raised in the same step in which the artillery was found idle, so no attack can
            // begin in between.
            IsSpawningSeed = true;
            BeginSpawnSeed?.Invoke();
            Log("Begin Spawn Seed");
            yield return new WaitClockSeconds(m_AnimationTime);
            SpawnSeed();
        }
    }

    private void SpawnSeed()
    {
        // If nothing could be spawned the list stays as it is, but the end is still announced and
        // the flag lowered; the next pass then tries again.
        if (
            World.SpawnDetachedEntity(m_SeedCreature, null, m_SpawnLocation.Position, forceNonPersistent: true) is
            { } seed
        )
            m_SpawnedSeeds.Add(seed);
        EndSpawnSeed?.Invoke();
        Log("End Spawn Seed");
        IsSpawningSeed = false;
    }
}
