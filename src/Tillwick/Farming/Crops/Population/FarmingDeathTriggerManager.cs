/*
 * Things whose health runs out during a combo are gathered in m_Pending, fed by the static
 * OnCurrentHPReachZero event while this manager is enabled. Once no combo is active, OnUpdate
 * moves the whole list into a batch and starts a routine that destroys its members in random order
 * with short random pauses. Whatever is reported while that routine runs stays in m_Pending and
 * forms the next batch.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Holds back whatever a combo has beaten, and lets it all go off one by one when the combo is over.</summary>
public sealed class FarmingDeathTriggerManager : FarmingSingleton<FarmingDeathTriggerManager>
{
    /// <summary>Time for the camera to show the last one before it moves back.</summary>
    private const float LingerSeconds = 1.5f;

    private readonly List<FarmingWorldDamageable> m_Pending = [];

    [Authored, GameDesignParam]
    private float MIN_DESTROY_INTERVAL = 0.1f;

    [Authored, GameDesignParam]
    private float MAX_DESTROY_INTERVAL = 0.4f;

    [Authored]
    private float initialDelay = 0.5f;

    private Routine? m_Batch;

    public static event Action<FarmingWorldDamageable>? OnCurrentHPReachZero;
    public static event Action<List<FarmingWorldDamageable>>? OnDestroyPendingObjects;
    public static event Action? OnDestroyPendingObjectsEnded;

    /// <summary>The member of the current batch that is furthest from the camera.</summary>
    public Vector2 FurthestDistanceTriggerPosition { get; set; }

    public static void RaiseCurrentHPReachZero(FarmingWorldDamageable damageable) =>
        OnCurrentHPReachZero?.Invoke(damageable);

    public bool IsDestructionActiveOrPending() => m_Batch is { IsRunning: true } || m_Pending.Count > 0;

    public void AddToPendingDestruction(FarmingWorldDamageable damageable)
    {
        // The same thing may be reported more than once before its batch starts, and a second
        // entry is refused here.
        if (!m_Pending.Contains(damageable))
            m_Pending.Add(damageable);
    }

    protected override void OnWake()
    {
        base.OnWake();
        RemoteGameDesign.ProcessInstanceParams(this);
    }

    protected override void OnEnable() => OnCurrentHPReachZero += AddToPendingDestruction;

    protected override void OnDisable() => OnCurrentHPReachZero -= AddToPendingDestruction;

    protected override void OnUpdate()
    {
        // TakeBatch runs at once, before the routine's first wait, so m_Pending is already empty
        // and FurthestDistanceTriggerPosition already set during the initial delay.
        if (m_Pending.Count > 0 && m_Batch is not { IsRunning: true } && !FarmingComboManager.IsComboActive)
            m_Batch = StartRoutine(DestroyBatch(TakeBatch()));
    }

    private List<FarmingWorldDamageable> TakeBatch()
    {
        List<FarmingWorldDamageable> batch = [.. m_Pending];
        m_Pending.Clear();
        Rng.Shuffle(batch);

        var camera = CameraControls.Transform.Position2D;
        // MaxBy throws on an empty sequence of structs, so TakeBatch needs the Count check in
        // OnUpdate. Squared distances rank the same as real ones.
        FurthestDistanceTriggerPosition = batch
            .Select(damageable => damageable.Position2D)
            .MaxBy(position => Vector2.DistanceSquared(position, camera));
        return batch;
    }

    private IEnumerator<Wait> DestroyBatch(List<FarmingWorldDamageable> batch)
    {
        yield return Wait.Seconds(initialDelay);
        foreach (var damageable in batch)
        {
            // A member may have gone by other means during the waits. Skipping it comes before the
            // yield, so it costs no pause.
            if (!damageable.IsAlive || damageable.IsDestroyed)
                continue;

            damageable.DestroyWithLastDamageAndCombo();
            OnDestroyPendingObjects?.Invoke(batch);
            yield return Wait.Seconds(Rng.Range(MIN_DESTROY_INTERVAL, MAX_DESTROY_INTERVAL));
        }

        yield return Wait.Seconds(LingerSeconds);
        // Cleared before the event, so a listener that asks IsDestructionActiveOrPending gets true
        // only if more has been reported meanwhile.
        m_Batch = null;
        OnDestroyPendingObjectsEnded?.Invoke();
    }
}
