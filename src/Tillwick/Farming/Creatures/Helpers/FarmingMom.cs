/*
 * Lets Mum grow a single crop per song, and handles her cutscene parking and her change into a
 * roaming twin. DoAction starts SingTo, which waits, forces the growth of the crop and then
 * forgets the target. During a cutscene she is not switched off but moved to inactivePosition,
 * with m_IsInCutscene holding back her updates. The twin is authored or spawned in OnStart and
 * stays hidden until TransformIntoMom swaps the two.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Animating;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>Mum, who sings one crop at a time into growing at once.</summary>
public sealed class FarmingMom : FarmingHelperBase
{
    private const string TwinID = "npc_mom";

    [GameDesignParam]
    public static float MOM_SING_DURATION = 0.5f,
        MOM_SING_RANGE = 1f,
        MOM_SING_DELAY = 0.1f,
        MOM_MOVE_DISTANCE = 0.001f,
        MOM_MOVE_SPEED = 3f,
        MOM_MOVE_ACCEL = 10f,
        MOM_COOLDOWN_MIN = 1f,
        MOM_COOLDOWN_MAX = 3f,
        MOM_ROAM_DELAY_MIN = 1f,
        MOM_ROAM_DELAY_MAX = 5f,
        MOM_ROAM_DIST_MIN = 4f,
        MOM_ROAM_DIST_MAX = 5f,
        MOM_QVM_DISTANCE = 3f;

    [GameDesignParam]
    public static int MOM_CROP_GEM_CHANCE = 0;

    [GameDesignParam]
    public static bool MOM_ROAM_ENABLED = true;

    [Authored]
    private FarmingWorldRoamingMom? m_TransformedMom;

    [Authored]
    private Transform? m_RadiusPivot;

    /// <summary>Where she waits, out of sight, while an actor plays her in a cutscene.</summary>
    [Authored]
    private Vector2Int inactivePosition;

    private readonly CropTarget m_Target;
    /// <summary>
    /// Can be set before OnStart has run, so OnStart has to check it.
    /// </summary>
    private bool m_IsInCutscene;
    /// <summary>
    /// Her position before the first parking of a cutscene, used as her home if she starts while
    /// parked.
    /// </summary>
    private Vector2 m_ParkedFrom;
    private Routine? m_Transformation;

    static FarmingMom() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingMom));

    public FarmingMom() => m_Target = new CropTarget(IsGrowing, IsAwayFromHero);

    /// <summary>
    /// Looked up on first use and then kept; while nothing is found, the next read searches again.
    /// </summary>
    public FarmingEmotionAnimationPlayer? EmotionsPlayer => field ??= GetInChildren<FarmingEmotionAnimationPlayer>();

    public override bool EnableRetreatBehaviour => ForceRetreat;
    public override float MoveSpeed => MOM_MOVE_SPEED;
    public override float Acceleration => MOM_MOVE_ACCEL;
    public override float StopDistance => EnableRetreatBehaviour ? base.StopDistance : MOM_MOVE_DISTANCE;
    protected override float ActionDelay => MOM_SING_DELAY;
    protected override float ActionDuration => MOM_SING_DURATION;
    protected override float CooldownMin => MOM_COOLDOWN_MIN;
    protected override float CooldownMax => MOM_COOLDOWN_MAX;
    protected override bool EnableRoaming => MOM_ROAM_ENABLED && EnableWork;
    protected override float RoamDelay => Rng.Range(MOM_ROAM_DELAY_MIN, MOM_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => MOM_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => MOM_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => MOM_QVM_DISTANCE;

    /// <summary>
    /// Searches around the given position, not around her own, and reports whether the target now
    /// holds a crop.
    /// </summary>
    public override bool SetTargetAtPosition(Vector2Int position)
    {
        m_Target.AcquireAnywhere(position);
        return m_Target.Crop is not null;
    }

    public override void ActivateCharacter(bool fromCutscene)
    {
        if (fromCutscene)
        {
            m_IsInCutscene = false;
            // Restarts the delays, so that she does not act on timers set before the cutscene.
            ArmTimers();
        }

        base.ActivateCharacter(fromCutscene);
    }

    public override void DeactivateCharacter(bool fromCutscene)
    {
        if (!fromCutscene)
        {
            base.DeactivateCharacter(fromCutscene);
            return;
        }

        // Resetting the animator drops the clip event that would have ended a song.
        ChangeState(BaseCharacterState.Idle);
        ResetAnimator();
        // A second parking in the same cutscene keeps the first position; reading Position2D again
        // would store the parking place itself.
        m_ParkedFrom = m_IsInCutscene ? m_ParkedFrom : Position2D;
        m_IsInCutscene = true;
        SetPosition(inactivePosition);
    }

    /// <summary>Turns into her roaming twin.</summary>
    public void TransformIntoMomWrapper()
    {
        // Calls made while a change is running, or without a living twin, do nothing.
        if (m_Transformation is not { IsRunning: true } && m_TransformedMom.IsAlive)
            m_Transformation = StartRoutine(TransformIntoMom(m_TransformedMom));
    }

    protected override void ForgetTarget() => m_Target.Forget();

    protected override void AcquireTarget() => m_Target.Acquire(Position2D);

    protected override void AcquireTargetAlternative()
    {
        // Until the tutorial is complete, the wider search is open to her only while the player
        // drags her.
        if (TutorialManager.IsTutorialComplete() || IsDragging)
            m_Target.AcquireAnywhere(Position2D);
    }

    protected override bool ValidateTarget() => m_Target.IsValid;

    protected override Vector2 GetTargetPosition() => m_Target.Crop?.Position2D ?? Position2D;

    protected override void DoAction()
    {
        // The crop is handed over now, so the song stays with it even if the target changes before
        // the song ends.
        StartRoutine(SingTo(m_Target.Crop));
        base.DoAction();
    }

    protected override void OnStart()
    {
        // The base takes the current position as home, so the correction for a parked start has to
        // follow it.
        base.OnStart();
        // The opening cutscene brings her, and has parked her before her first frame.
        if (m_IsInCutscene)
            HomeWaypoint = m_ParkedFrom;

        m_RadiusPivot?.LocalScale = new Vector3(MOM_SING_RANGE);
        m_TransformedMom ??= SpawnTwin();
        ArtStreamer?.OnContentInstanced.Add(TriggerSpawnAnimation);
    }

    protected override void OnUpdate()
    {
        // Skipping the base update stops her searching, walking and working while she is parked.
        if (!m_IsInCutscene)
            base.OnUpdate();
    }

    protected override void OnDestroy()
    {
        // The twin goes when she goes, except while the stage is being unloaded.
        if (!Stage.IsUnloading)
            m_TransformedMom.OrNull?.Destroy();
        base.OnDestroy();
    }

    private FarmingWorldRoamingMom? SpawnTwin()
    {
        // If the spawned entity is of another type the cast gives null, and she is left without a
        // twin to change into.
        var twin = World.SpawnDetachedEntity(TwinID, Position) as FarmingWorldRoamingMom;
        twin?.HelperMom = this;
        twin?.SceneObject.SetActive(false);
        return twin;
    }

    private IEnumerator<Wait> SingTo(FarmingWorldCrop? crop)
    {
        yield return Wait.Seconds(MOM_SING_DURATION);
        // The crop may be missing or may have died during the wait; then there is no effect,
        // growth or gem.
        if (!crop.IsAlive)
            yield break;

        FXEmitter?.SpawnEffect(FXEmitter.MagicDustEffect, crop.Position);
        crop.ForceGrowth();
        ForgetTarget();
        // Gems are held back until the tutorial is complete, though the crop grows either way.
        if (TutorialManager.IsTutorialComplete())
            HelperGems.RollFor(crop, MOM_CROP_GEM_CHANCE);
    }

    /// <summary>
    /// The twin is placed while still hidden, and shown once her vanishing animation has reached
    /// UnSpawn, so the two are not seen together. Her own deactivation comes last because she hosts
    /// this routine, and the twin must be ready before she is switched off.
    /// </summary>
    private IEnumerator<Wait> TransformIntoMom(FarmingWorldRoamingMom twin)
    {
        TriggerUnSpawnAnimation();
        twin.SetPosition(Position2D);
        yield return Wait.Until(() => SpawnAnimationStatus == SpawnState.UnSpawn);

        // The twin takes over her work setting, so a helper told to rest does not start working by
        // changing form.
        twin.SetAutomaticWork(EnableWork);
        twin.ActivateCharacter(fromCutscene: false);
        DeactivateCharacter(fromCutscene: false);
    }
}
