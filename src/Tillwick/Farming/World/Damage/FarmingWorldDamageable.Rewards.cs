/*
 * Fells the entity once and pays for it. Destroy marks it, schedules its removal and, for an
 * instigator that earns rewards, calls PayRewards, which tells the listeners, starts the delayed
 * drop and adds the coins at once. If the object goes before the delay is over, OnDestroy makes
 * the drop instead. Overkill hits are paid as they land through PayOverkill, and their count
 * enlarges the final drop.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Damage;

// Falling, and what it pays.
public partial class FarmingWorldDamageable
{
    [Authored]
    private float m_DestroyDelay = 0.5f;

    [Authored]
    private float m_DropDelay;

    private int m_OverkillHitCount;
    /// <summary>
    /// True only while a drop is owed, which tells OnDestroy whether it has to make it.
    /// </summary>
    private bool m_IsDropPending;

    public bool IsDestroyed { get; private set; }

    /// <summary>Seconds from the fall until the object is removed.</summary>
    public float DestroyDelay
    {
        get => m_DestroyDelay;
        set => m_DestroyDelay = value;
    }

    public virtual int InstantCoinReward => 0;
    public virtual int InstantFeverReward => 0;
    public virtual int OverkillFeverReward => 0;
    public virtual DropData? DropData => null;

    public override void Destroy() => Destroy(null, null);

    public virtual void DestroyWithLastDamageAndCombo() => Destroy(LastDamageData.Instigator, LastDamageCombo);

    /// <summary>Fells the entity. Only the hero, a combo or a helper earns its rewards.</summary>
    public virtual void Destroy(IDamageInstigator? instigator, FarmingCombo? combo)
    {
        if (IsDestroyed)
            return;

        // Set before the rewards, so a listener that calls Destroy again returns at the guard and
        // nothing is paid twice.
        IsDestroyed = true;
        base.Destroy(m_DestroyDelay);
        // Only the instigator counts: a combo passed along with a null instigator earns nothing.
        if (instigator is TillwickCharacterController or FarmingCombo or FarmingHelperBase)
            PayRewards();
    }

    protected virtual void OnOverkillDamage(DamageData damageData, FarmingCombo? combo) => PayOverkill(Position, combo);

    protected virtual void DropCollectables()
    {
        if (DropData is not { } drops)
            return;

        BurstDrops(drops.GetDrops(0));
        // After overkill a second burst follows, sized by how far the points went below zero with
        // the fraction cut off: -3.7 asks for 3.
        if (m_OverkillHitCount > 0)
            BurstDrops(drops.GetDrops((int)MathF.Abs(CurrentHitpoints)));
    }

    protected virtual void BurstDrops(FarmingCurrencyCollectableType[] drops) =>
        FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(Transform.Position, drops);

    protected void PayOverkill(Vector3 position, FarmingCombo? combo)
    {
        m_OverkillHitCount++;
        // Without a fever reward the first overkill hit pays nothing and currency starts with the
        // second. The first is still counted, which is enough for the second burst in
        // DropCollectables.
        if (OverkillFeverReward <= 0 && m_OverkillHitCount == 1)
            return;

        FarmingCurrencySpawner.SpawnCurrencyCollectable(position, FarmingCurrencyCollectableType.OverkillCurrency);
        FarmingFeverMode.SpawnFeverPoints(OverkillFeverReward, SceneObject, combo);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // When the whole scene goes, there is no world left to drop anything into.
        if (m_IsDropPending && !Stage.IsUnloading)
            DropCollectables();
    }

    private void PayRewards()
    {
        foreach (var listener in GetAll<IDamageableRewardListener>())
            listener.OnDamageableReward(this);
        StartRoutine(DropAfterDelay());
        if (InstantCoinReward > 0)
            FarmingCurrencyManager.AddCurrency("coin", InstantCoinReward);
    }

    private IEnumerator<Wait> DropAfterDelay()
    {
        m_IsDropPending = true;
        yield return Wait.Seconds(m_DropDelay);
        // Cleared before the drop, so that OnDestroy does not repeat it.
        m_IsDropPending = false;

        DropCollectables();
        if (InstantFeverReward > 0)
            FarmingFeverMode.SpawnFeverPoints(InstantFeverReward, SceneObject, null);
    }

    private void WarnOfLateDrops()
    {
        // Equal delays count as late too: at 0.5 and 0.5 seconds the removal can come first, and
        // the drop then falls to OnDestroy.
        if (m_DropDelay >= m_DestroyDelay)
        {
            EngineLog.Warning(
                "WARNING : DropDelay set to equal or Higher than DestroyDelay, objec will drop it's collactables on Destroy "
            );
        }
    }
}
