/*
 * Runs the head's cycle of burrowing, taking hits and dying, and mirrors it in the animator.
 * Setting IsBurrowed drives the cycle: raising the head starts a countdown, and OnUpdate burrows
 * it again when the time is up. OnDamage opens the overkill state once the hit points are used up,
 * and the end of that window marks the head as defeated. The Register methods tie the boss's
 * attacks to animations. The object stays until Explode is called.
 */
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Creatures.Octopus;

/// <summary>The octopus's head, which hides while tentacles stand and can be beaten while it is up.</summary>
public sealed partial class AlienOctoHead : AlienOctoPart
{
    private const string EyeTag = "SquidBossEye";

    /// <summary>
    /// Turns true the first time the head comes up from a burrow and stays so. Until then the
    /// countdown does not run.
    /// </summary>
    private bool m_BurrowsByItself;

    public bool IsBurrowed
    {
        get;
        set
        {
            // OnUpdate assigns this each frame while the head is up, so equal values must be
            // ignored. Otherwise the camera would shake and the countdown restart every frame.
            if (field == value)
                return;

            field = value;
            OnBurrowedChanged();
        }
    }

    public float BurrowTimeLeft { get; private set; }

    public bool IsInOverkillState { get; private set; }

    public bool IsDefeated { get; private set; }

    /// <summary>The eyes, left first, from which it cries.</summary>
    public Transform[] WateringOrigins =>
        [.. GetAllInChildren<Transform>(includeInactive: true).Where(piece => piece.SceneObject.Tag == EyeTag)];

    /// <summary>
    /// With no boss fight the head falls back to 1 hit point, and the overkill window below to 0.
    /// </summary>
    public override int MaxBaseHitPoints => BossFight?.Data.HEAD_HIT_POINTS ?? 1;

    public override bool AllowOverkill => true;

    public override float OverkillWindowDuration => BossFight?.Data.HEAD_OVERKILL_WINDOW ?? 0f;

    public void RegisterWateringCallbacks(SquidBossWatering watering)
    {
        watering.OnBeginWatering += () => Animator?.SetBool("IsCrying", true);
        watering.OnEndWatering += () => Animator?.SetBool("IsCrying", false);
    }

    public void RegisterSeedSpawnerCallback(BossSeedSpawner spawner) =>
        spawner.BeginSpawnSeed += () => Animator?.SetTrigger("SpawnSeed");

    public void RegisterCropAttackCallbacks(BossCropAttack attack)
    {
        attack.OnIdlePhase += () => ShowAttack(isAiming: false, isAttacking: false);
        attack.OnTargetingPhase += () => ShowAttack(isAiming: true, isAttacking: false);
        attack.OnAttackPhase += () => ShowAttack(isAiming: false, isAttacking: true);
        attack.OnTarget += () => Animator?.SetTrigger("AimTarget");
        attack.OnShoot += () => Animator?.SetTrigger("AttackShoot");
    }

    public void Explode()
    {
        Animator?.SetTrigger("Explode");
        Destroy();
    }

    public override void OnDamage(DamageData damageData, FarmingCombo? combo)
    {
        base.OnDamage(damageData, combo);
        if (IsBurrowed || IsDefeated || IsDestroyed)
            return;

        Audio.Post("sfx_qvm_squid_head_hit", SceneObject);
        // Read after the base call, so that the hit just taken can count. At 0 or less the
        // overkill state begins, which also halts the burrow countdown.
        IsInOverkillState = CurrentHitpoints <= 0f;
        Animator?.SetBool("IsOverkill", IsInOverkillState);
        Animator?.SetTrigger("Hit");
    }

    protected override void OnOverkillTimerExpired()
    {
        base.OnOverkillTimerExpired();
        Animator?.SetBool("IsDying", true);
        // Defeat comes when the overkill window ends, not when the hit points reach 0, so hits in
        // between still play their sound and animation.
        IsDefeated = true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The head has to outlast its overkill window, so that the dying animation can play and
        // Explode can remove it later.
        DestroyOnOverkillEnd = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Overkill only pauses the countdown; BurrowTimeLeft keeps its value.
        if (!m_BurrowsByItself || IsBurrowed || IsInOverkillState || IsDefeated || IsDestroyed)
            return;

        BurrowTimeLeft -= TimeManager.GameplayClock.DeltaTime;
        // With 0.02 s left and a frame of 0.05 s the rest is -0.03, so the head burrows in this
        // same frame.
        IsBurrowed = BurrowTimeLeft <= 0f;
    }

    private void OnBurrowedChanged()
    {
        // The setter has stored the new value already, so this branch means the head has just come
        // up, and it gets a full countdown.
        if (!IsBurrowed)
            (m_BurrowsByItself, BurrowTimeLeft) = (true, BossFight?.Data.HEAD_BURROW_COOLDOWN ?? 0f);

        HitPointCounter?.ForceHide = IsBurrowed;
        ShakeCamera();
        ShowAttack(isAiming: false, isAttacking: false);
        Animator?.SetBool("IsBurrowed", IsBurrowed);
        // A trigger stays set until a transition uses it. One left over from before the change
        // could otherwise play an attack or seed animation afterwards.
        Animator?.ResetTrigger("AimTarget");
        Animator?.ResetTrigger("AttackShoot");
        Animator?.ResetTrigger("SpawnSeed");
    }

    /// <summary>
    /// Both flags are written together, so the animator never keeps one from the phase before.
    /// </summary>
    private void ShowAttack(bool isAiming, bool isAttacking)
    {
        Animator?.SetBool("IsAiming", isAiming);
        Animator?.SetBool("IsAttacking", isAttacking);
    }
}
