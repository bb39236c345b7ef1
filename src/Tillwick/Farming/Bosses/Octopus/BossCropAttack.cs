/*
 * Shells the field in an endless cycle on the gameplay clock: rest, mark targets, fire. The three
 * phases are lazy sequences of waits that Cycle chains together, passing a target list from Aim to
 * Fire. IsTargeting and IsAttacking tell the seed spawner to hold back, and Rest in turn waits for
 * the spawner, so the two take turns. Hits come back through a callback that counts the shells
 * still in the air.
 */
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>The octopus's artillery: it rests, marks crops, then shells them and a few cells more.</summary>
public sealed class BossCropAttack : OctopusAttack
{
    private const float RetrySeconds = 1f;

    [Authored]
    private CellHighlighter m_AttackMarkers;

    [Authored]
    private FarmingProjectileBase m_ProjectilePrefab;

    [Authored]
    private ObjectTemplate m_HitFXPrefab;

    /// <summary>Seconds between two marks.</summary>
    [Authored]
    private float m_TargetSpacing = 0.5f;

    /// <summary>
    /// Goes up with each launch and down with each hit. Disabling the component does not reset it,
    /// since shells already launched can still land.
    /// </summary>
    private int m_ShotsInFlight;

    public event Action? OnIdlePhase,
        OnTargetingPhase,
        OnAttackPhase,
        OnTarget,
        OnShoot,
        OnLastShotHit;

    public bool IsTargeting { get; private set; }

    public bool IsAttacking { get; private set; }

    private AlienOctopusData Tuning => Owner.Data;

    /// <summary>
    /// Goes a random distance between min and max in a random direction, then takes the cell at
    /// that point.
    /// </summary>
    public static Vector2Int GetRandomCoordInRadius(Vector2 centre, float min, float max) =>
        World.WorldToCellCoord(centre + Rng.OnUnitCircle * Rng.Range(min, max));

    public override string GetLogPrefix() => "[Crop Attack]";

    public void ShootProjectile(Vector2Int target)
    {
        m_ProjectilePrefab.Launch(Transform, target, OnProjectileHit);
        m_ShotsInFlight++;
    }

    protected override void OnEnable()
    {
        Log("Enabled");
        Run(Cycle());
    }

    protected override void OnDisable()
    {
        Log("Disabled");
        base.OnDisable();
        // A cancelled routine doesn't reach the lines that clear these flags, and the seed spawner
        // would go on waiting for them.
        IsTargeting = IsAttacking = false;
    }

    private IEnumerator<IClockYieldInstruction> Cycle()
    {
        while (true)
        {
            // Fire gets this list while it is still empty, but its body doesn't run until Aim has
            // been used up, so it sees the finished targets. A new list each round drops the old
            // ones.
            List<Vector2Int> targets = [];
            foreach (var wait in Rest().Concat(Aim(targets)).Concat(Fire(targets)))
                yield return new WaitClockSeconds(wait);
        }
    }

    // Each phase yields the seconds that it waits.
    private IEnumerable<float> Rest()
    {
        Log("Begin Idle");
        OnIdlePhase?.Invoke();
        yield return Tuning.CROP_ATTACK_COOLDOWN;

        Log("End Idle");
        // Checked again every second. Once the spawner is done, Aim raises IsTargeting in the same
        // step, which leaves no gap for a seed to slip into.
        while (Owner.SeedSpawner.IsSpawningSeed)
            yield return RetrySeconds;
    }

    private IEnumerable<float> Aim(List<Vector2Int> targets)
    {
        IsTargeting = true;
        OnTargetingPhase?.Invoke();
        Log("Begin Targeting");

        List<FarmingWorldCrop> crops = [];
        FarmingCropManager.GetInstance()?.FindCropsInRange(Transform.Position2D, Tuning.CROP_ATTACK_MAX_RADIUS, crops);
        Rng.Shuffle(crops);
        // Shuffled crops come first and random cells fill the rest: with a target count of 5 and 3
        // crops in range, targets 0 to 2 are crops and 3 and 4 are random cells.
        for (var i = 0; i < Tuning.CROP_ATTACK_TARGETCOUNT; i++)
        {
            targets.Add(i < crops.Count ? crops[i].CellCoordinate : PickAnyCell());
            m_AttackMarkers.AddHighlight(targets[i], Color.Red);
            OnTarget?.Invoke();
            Log("Highlight Target {i}!");
            yield return m_TargetSpacing;
        }

        // The extra targets get no marker and raise no OnTarget, so the player has no warning of
        // them.
        for (var i = 0; i < Tuning.CROP_ATTACK_EXTRATARGETCOUNT; i++)
            targets.Add(PickAnyCell());
        IsTargeting = false;
        Log("End Targeting");
    }

    private IEnumerable<float> Fire(List<Vector2Int> targets)
    {
        IsAttacking = true;
        OnAttackPhase?.Invoke();
        Log("Begin Attack");
        yield return Tuning.CROP_ATTACK_DELAY;

        foreach (var target in targets)
        {
            ShootProjectile(target);
            OnShoot?.Invoke();
            yield return Tuning.CROP_ATTACK_SPACING;
        }

        IsAttacking = false;
        Log("End Attack");
    }

    private Vector2Int PickAnyCell() =>
        GetRandomCoordInRadius(Transform.Position2D, Tuning.CROP_ATTACK_MIN_RADIUS, Tuning.CROP_ATTACK_MAX_RADIUS);

    private void OnProjectileHit(Vector2 position)
    {
        m_HitFXPrefab.Spawn(position.XY0, Transform);
        // Only crops are cleared; a shell that lands on another cell, or off the grid, leaves just
        // its effect.
        if (World.GetCell(position) is { IsCrop: true } cell)
            cell.TryPerformAction(CellAction.Clear);
        if (--m_ShotsInFlight == 0)
            OnLastShotHit?.Invoke();
    }
}
