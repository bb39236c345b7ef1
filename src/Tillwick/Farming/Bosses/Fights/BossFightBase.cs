/*
 * Holds the state and hooks through which a fight is driven without knowledge of the kind of boss.
 * OnActivatorInteract takes the activator away, sets IsActivated, lets the subclass act in
 * OnActivate and only then reports the activation. Defeat is the subclass's affair: it sets
 * IsDefeated itself.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.Bosses.Fights;

/// <summary>Base of a boss fight, as its manager sees it: a playing field, an activator and a time limit.</summary>
public abstract class BossFightBase : FarmingBehaviour
{
    [Authored]
    private CellBounds m_AllowedRegion;

    [Authored]
    private CellBounds? m_ExcludedRegion;

    public bool IsActivated { get; private set; }

    public bool IsDefeated { get; protected set; }

    public bool IsActivatedAndAlive => IsActivated && !IsDefeated;

    public BossFightSpawnSource SpawnSource { get; set; }

    public virtual float FightTime => 120f;

    /// <summary>Whether the fight's countdown stands still.</summary>
    public virtual bool IsPaused => false;

    /// <summary>Shown in place of the countdown while <see cref="UseOverrideTimerDisplay"/> holds.</summary>
    public virtual float OverrideTimer => 0f;

    public virtual bool UseOverrideTimerDisplay => false;

    protected FarmingBossActivator? Activator
    {
        get => field.OrNull;
        set;
    }

    public FarmingBossActivator? GetActivatorEntity() => Activator;

    /// <summary>
    /// Without an excluded region the second test compares null with true, which differ, so the
    /// allowed region alone decides.
    /// </summary>
    public virtual bool IsBossPlayingField(Vector2Int coord) =>
        m_AllowedRegion.ContainsCoord(coord) && m_ExcludedRegion?.ContainsCoord(coord) != true;

    public virtual bool IsObstructedCellByBoss(FarmingWorldCell cell) => false;

    public virtual bool IsInsideSeedClearanceRadius(Vector2 position) => false;

    public virtual Vector2 PushSeedPosition(Vector2 position) => position;

    public virtual void OnDayEnded() { }

    public virtual void Destroy() => SceneObject.Destroy();

    public void OnActivatorInteract()
    {
        // IsActivated is not set back, so a fight object can be activated only once and later
        // calls do nothing.
        if (IsActivated)
            return;

        RemoveActivator();
        IsActivated = true;
        // Runs before the report, so the boss has entered its own intro when the manager hears of
        // it.
        OnActivate();
        FarmingBossFightEvent.NotifyBossActivated();
    }

    protected virtual void OnActivate() { }

    protected virtual void OnDefeated() { }

    protected void RemoveActivator()
    {
        Activator?.Destroy();
        Activator = null;
    }

    protected override void OnDestroy()
    {
        // The activator goes with the boss, except while the whole stage is unloading.
        if (!Stage.IsUnloading)
            RemoveActivator();
    }
}
