/*
 * Takes a piece of clutter from its first hit to its removal, using the values in its ClutterData.
 * OnDamage shows the hit, takes the points and tells the handlers, then either starts regeneration
 * or calls OnBeaten. OnBeaten opens the overkill phase, waits for the death-trigger manager or
 * destroys the clutter at once. Destroy and DestroySeasonChange both play the removal, but they
 * differ in what they report and pay.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Spawnables;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Damage;

/// <summary>A weed, boulder or stump that blocks its cell until it is cleared with the right tool.</summary>
public class FarmingWorldClutter : FarmingWorldDamageable, IFarmingToolDamageHandler
{
    [Authored]
    private Animator? m_Animator;

    [Authored]
    private ClutterData m_ClutterData;

    [Authored]
    private CameraShakeEffect? m_ShakeEffect;

    /// <summary>The death-trigger manager decides when beaten clutter falls.</summary>
    [Authored]
    private bool m_UseDeathTriggerManager;

    [Authored]
    private bool randomizeCollectablesEndPosition;

    [Authored]
    private Vector2 randomCollectableEndPosSize;

    [Authored]
    private Transform? m_DropCollectablesPosition;

    /// <summary>
    /// Null until OnStart has run, and on clutter without the component; ScaledTransform then falls
    /// back to the clutter's own transform.
    /// </summary>
    private CellEventScaleAnimator? m_ScaleAnimator;

    /// <summary>Raised once for each piece that is cleared, but not for one that a new season takes.</summary>
    public static event Action<FarmingWorldClutter, FarmingCombo?>? OnClutterCleared;

    public string ClutterName => m_ClutterData.Name;
    public virtual FarmingDamageSourceType DamageTypeVulnerability => m_ClutterData.DamageTypeVulnerability;
    public OverkillDamageSize OverkillDamageSize => m_ClutterData.OverkillDamageSize;
    public bool IsComboObjective => m_ClutterData.IsComboObjective;

    /// <summary>Whether crop eaters cannot be pushed through it.</summary>
    public bool IsSolid =>
        DamageTypeVulnerability
            is FarmingDamageSourceType.AXE
                or FarmingDamageSourceType.HAMMER
                or FarmingDamageSourceType.COMBO;

    public override int MinBaseHitPoints => m_ClutterData.MinBaseHitPoints;
    public override int MaxBaseHitPoints => m_ClutterData.MaxBaseHitPoints;
    public override bool RandomBaseHitPoints => m_ClutterData.RandomBaseHitPoints;
    public override int InstantCoinReward => m_ClutterData.InstantCoinReward;
    public override int InstantFeverReward => m_ClutterData.InstantFeverReward;
    public override DropData? DropData => m_ClutterData.DropData;
    public override bool AllowOverkill => m_ClutterData.AllowOverkill;
    public override float RealtimeHitPointRegen => m_ClutterData.PassiveHitPointRegen;

    protected override Transform ScaledTransform => m_ScaleAnimator?.GetScaleTransformAnimator() ?? Transform;

    private Animator? Animator => m_Animator.OrNull;

    public ClutterData GetClutterData() => m_ClutterData;

    public virtual bool GetCanBeCleared() => true;

    /// <summary>
    /// A tool hit carries no combo, so whether the clutter pays when it falls rests on the
    /// instigator in the damage data.
    /// </summary>
    public virtual void DamageWithTool(DamageData damageData) => OnDamage(damageData, null);

    public override void OnDamage(DamageData damageData, FarmingCombo? combo)
    {
        // A refused hit leaves no trace: no number, no animation and no call to the handlers.
        if (!AcceptHit(damageData, combo))
            return;

        // Tested before the points are taken, so the hit that beats the clutter still shows an
        // ordinary number. With 3 points left, a hit of 5 looks normal and only the next one is
        // shown as overkill.
        if (CurrentHitpoints <= 0f)
            ShowDamageNumber(damageData, OverkillDamageSize);
        else
            DamageNumbersManager.SpawnDamageIndicator(this, damageData.Damage, damageData.HitPosition);

        LoseHitPoints(damageData);
        Animator?.SetTrigger("Hit");
        if (combo is not null)
            PlayComboHit();
        NotifyDamageHandlers(damageData);

        // Read again after the loss, so the same hit that brings the points to zero goes straight
        // to OnBeaten.
        if (CurrentHitpoints > 0f)
            StartHitPointRegen();
        else
            OnBeaten(damageData, combo);

        // Clutter that is beaten but still standing, in overkill or waiting for the manager,
        // shakes as well.
        if (!IsDestroyed)
            OnActionDenied();
    }

    public override void OnActionDenied() => Animator?.SetTrigger("Shake");

    public override void Destroy(IDamageInstigator? instigator, FarmingCombo? combo)
    {
        // The base method has the same guard, but it comes too late for this override: a second
        // call would already have replayed the removal and raised OnClutterCleared twice.
        if (IsDestroyed)
            return;

        PlayRemoval();
        // Listeners run before the base method sets IsDestroyed and pays the rewards, so they
        // still see the clutter as standing.
        OnClutterCleared?.Invoke(this, combo);
        base.Destroy(instigator, combo);
    }

    public void UpdateSeasonSurvival(FarmingSeason season)
    {
        if (!m_ClutterData.GetSeasonSurvival(season.SeasonType))
            DestroySeasonChange();
    }

    /// <summary>Removes the clutter without a reward, and without counting it as cleared.</summary>
    public void DestroySeasonChange()
    {
        if (IsDestroyed)
            return;

        PlayRemoval();
        // Calling the base method directly passes by the override above and its event, and a null
        // instigator earns no rewards.
        base.Destroy(null, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The manager decides the fall here, so the end of overkill must not bring it about by
        // itself.
        if (m_UseDeathTriggerManager)
            DestroyOnOverkillEnd = false;
        // Added only when there is something to heal. The component is also a combo threat
        // receiver, so adding it to other clutter would make combos count as threats there for
        // nothing.
        if (m_ClutterData.PostComboHitPointRegen > 0f)
            SceneObject.Add<FarmingClutterPostComboHitPointRegen>();
        if (m_ClutterData.DailyHitPointRegen > 0f)
            SceneObject.Add<FarmingClutterDailyHitPointRegen>();

        m_ScaleAnimator = Get<CellEventScaleAnimator>();
        FarmingClutterSpawner.RegisterClutter(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingClutterSpawner.UnregisterClutter(this);
    }

    protected override void OnStreamedArtInstantiated()
    {
        // The authored animator stays in use when the streamed art has no
        // FarmingClutterStreamableArt.
        if (ContentStreamer?.StreamedInstance?.GetInChildren<FarmingClutterStreamableArt>() is { } art)
            m_Animator = art.Animator;
        base.OnStreamedArtInstantiated();
        Animator?.Step(0f);
    }

    protected override void OnHitPointsChanged()
    {
        // The animator gets a share of the maximum and not a point count: 5 of 20 points gives
        // 0.25.
        Animator?.SetFloat("HitPoints", CurrentHitpoints / MaxBaseHitPoints);
        base.OnHitPointsChanged();
    }

    /// <summary>
    /// Pays where the hit landed, whereas the base method pays at the entity's position.
    /// </summary>
    protected override void OnOverkillDamage(DamageData damageData, FarmingCombo? combo) =>
        PayOverkill(damageData.HitPosition.XY0, combo);

    protected override void OnOverkillTimerExpired() => Animator?.SetTrigger("WaitForDestroy");

    protected override void DropCollectables()
    {
        // Tied to the drop and not to the last hit, so the camera shakes after the drop delay, and
        // also for clutter that has no DropData.
        m_ShakeEffect?.TriggerShake();
        base.DropCollectables();
    }

    protected override void BurstDrops(FarmingCurrencyCollectableType[] drops)
    {
        var origin = (m_DropCollectablesPosition ?? Transform).Position;
        if (randomizeCollectablesEndPosition)
            FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(origin, drops, randomCollectableEndPosSize);
        else
            FarmingCurrencySpawner.BurstSpawnCurrencyCollectable(origin, drops);
    }

    private void OnBeaten(DamageData damageData, FarmingCombo? combo)
    {
        // Beaten clutter can stay standing for a while, and regeneration would lift it back above
        // zero.
        StopHitPointRegen();
        // Each further hit accepted during overkill comes through here again, so the manager can
        // be told more than once for the same clutter.
        if (m_UseDeathTriggerManager)
            FarmingDeathTriggerManager.RaiseCurrentHPReachZero(this);

        // Overkill takes precedence when both settings are on; the manager has already been told
        // by then.
        if (AllowOverkill)
        {
            Animator?.SetTrigger("Overkill");
            ExtendOverkill(damageData, combo);
        }
        else if (m_UseDeathTriggerManager)
        {
            Animator?.SetTrigger("WaitForDestroy");
        }
        else
        {
            Destroy(damageData.Instigator, combo);
        }
    }

    private void PlayRemoval()
    {
        HitPointCounter?.ForceHide = true;
        Animator?.SetTrigger("Remove");
    }
}
