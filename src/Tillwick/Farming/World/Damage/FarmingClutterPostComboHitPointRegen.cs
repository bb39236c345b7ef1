/*
 * Remembers that its clutter was hit and raises the hit points smoothly when
 * FarmingPostComboHitPointRegeneration gives it a turn. That singleton asks
 * GetNeedsPostComboRegeneration first, then waits for the routine that StartPostComboRegeneration
 * returns.
 */
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.World.Damage;

/// <summary>Heals its damaged clutter when a chain of combos ends.</summary>
public sealed class FarmingClutterPostComboHitPointRegen
    : Component,
        IPostComboHitPointRegenerator,
        IComboThreatReceiver
{
    private FarmingWorldClutter m_Clutter = null!;
    private bool m_WasDamaged;

    private float Amount => m_Clutter.GetClutterData().PostComboHitPointRegen;

    public bool GetNeedsPostComboRegeneration() => m_WasDamaged && Amount > 0f && !m_Clutter.IsDestroyed;

    public Routine StartPostComboRegeneration() => StartRoutine(Heal());

    // Being a receiver is what makes a combo count as a threat, whose end starts the healing.
    public void AddComboThreat(FarmingCombo combo) { }

    public void RemoveComboThreat(FarmingCombo combo) { }

    public void OnAllComboThreatsEnded() { }

    protected override void OnWake()
    {
        m_Clutter = Require<FarmingWorldClutter>();
        m_Clutter.OnDamageReceived += () => m_WasDamaged = true;
        FarmingPostComboHitPointRegeneration.Register(this);
    }

    protected override void OnDestroy() => FarmingPostComboHitPointRegeneration.Unregister(this);

    private IEnumerator<Wait> Heal()
    {
        var from = m_Clutter.CurrentHitpoints;
        var to = Math.Min(from + Amount, m_Clutter.MaxBaseHitPoints);
        var duration = FarmingPostComboHitPointRegeneration.PostComboRegenDuration;
        for (var elapsed = 0f; elapsed < duration; )
        {
            // The singleton holds the timescale at zero during healing, so scaled time would not
            // advance and the loop would not end.
            elapsed += Time.UnscaledDelta;
            // The fraction is capped at 1, so the last step lands exactly on the target even when
            // a frame overshoots the duration.
            m_Clutter.SetHitPoints(float.Lerp(from, to, Math.Min(elapsed / duration, 1f)));
            yield return Wait.NextFrame;
        }

        // Cleared once healed, so later passes skip this clutter until it is hit again.
        m_WasDamaged = false;
        yield return Wait.RealSeconds(FarmingPostComboHitPointRegeneration.PostComboRegenPause);
    }
}
