/*
 * Runs the character's day as a state machine over Idle, Walk, Sleep and Talk, advanced by
 * OnUpdate. Idle waits for its timers and then wanders, or goes home when EnableRetreatBehaviour
 * says so; Walk follows the planned path; Sleep lasts until the retreat condition passes or the
 * day changes. Initialize must run before any of this works, either from OnStart or, for a
 * building not yet constructed, from OnBuildingConstructed. Subclasses steer it through the
 * virtual properties, and a shop keeper by replacing the retreat condition.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Paths;

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>One of the townsfolk: wanders by day, stops to talk, and walks home to sleep.</summary>
[ExecutionOrder(200)]
public partial class FarmingRoamingCharacter : FarmingWorldCharacter
{
    [Authored]
    private bool m_UseParentBuildingMarkerRect;

    [Authored]
    private string m_BuildingID = "";

    [Authored]
    private float m_MoveSpeed = 1f;

    [Authored]
    private bool m_EnableRoam = true;

    [Authored]
    private float m_MoveRoamDelayMin = 2f;

    [Authored]
    private float m_MoveRoamDelayMax = 2f;

    [Authored]
    private Collider2D? m_Collider;

    [Authored]
    private Collider2D? m_TouchCollider;

    [Authored]
    private Collider2D? m_PlayerCollider;

    /// <summary>How far it walks before the area in which its art is kept loaded is moved along.</summary>
    [Authored]
    private float m_PreloadRectMoveDist = 0.8f;

    /// <summary>
    /// Advances only while idling with no need to go home, whereas m_RoamingTimer also runs in the
    /// other states. ArmTimers sets both on each change to Idle.
    /// </summary>
    private readonly FarmingWorldTimer m_BehaviourTimer = new();
    private readonly FarmingWorldTimer m_RoamingTimer = new();
    private Func<bool>? m_RetreatCondition;
    private Vector2 m_PreloadCentre;

    /// <summary>
    /// A building that is found is kept; while none is found, each read looks again.
    /// </summary>
    public FarmingWorldBuilding? ParentBuilding =>
        field ??= m_BuildingID == "" ? null : FarmingWorldBuildingStateData.GetBuilding(m_BuildingID);

    public bool HasParentBuilding => ParentBuilding.IsAlive;

    /// <summary>On a wander, or on the way out from home.</summary>
    public bool IsRoaming { get; private set; }

    public override float MoveSpeed => m_MoveSpeed;

    /// <summary>Whether it is time to be at home.</summary>
    public virtual bool EnableRetreatBehaviour =>
        m_RetreatCondition?.Invoke() ?? TimeOfDay.CurrentStageType == TimeOfDayStageType.DeadNight;

    protected virtual bool EnableRoaming => m_EnableRoam;

    protected virtual float RoamDelayMin => m_MoveRoamDelayMin;

    protected virtual float RoamDelayMax => m_MoveRoamDelayMax;

    protected virtual float RetargetDelay => 0f;

    public void SetOverrideRetreatBehaviourCondition(Func<bool> condition) => m_RetreatCondition = condition;

    public void SetYellAnimation(bool value) => Animator?.SetBool("Yell", value);

    public void SetTalkAnimation(bool value) => Animator?.SetBool("Talk", value);

    public void SetCollidersEnabled(bool enabled)
    {
        m_Collider?.Enabled = enabled;
        m_TouchCollider?.Enabled = enabled;
        m_PlayerCollider?.Enabled = enabled;
    }

    public void OnBuildingConstructed()
    {
        // The object was switched off in OnStart, so it is switched on before the set-up that
        // OnStart left undone.
        SceneObject.SetActive(true);
        Initialize();
    }

    public override void ChangeState(BaseCharacterState state)
    {
        // An empty region makes PickCellInRegion draw a new one for the next wander.
        if (state == BaseCharacterState.Sleep && m_ChangeRegionOnSleep)
            m_CurrentRegion = "";
        // Also runs when the state is Idle already, so ending a wait starts the delay again.
        if (state == BaseCharacterState.Idle)
            ArmTimers();

        base.ChangeState(state);
        SetYellAnimation(state == BaseCharacterState.Yell);
        SetTalkAnimation(state == BaseCharacterState.Talk);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Pathfinder = Get<FarmingPathfinder>();
        ParentBuilding?.RegisterRoamingCharacter(this);
        // An ID for which no building is found counts as not constructed, so the character is
        // switched off then too.
        if (m_BuildingID == "" || ParentBuilding?.IsConstructed() == true)
        {
            Initialize();
            return;
        }

        SceneObject.SetActive(false);
        EngineLog.Info(m_BuildingID + " is not constructed, deactivating.");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDragging || IsPickedUp || !AllowUpdate)
            return;

        m_RoamingTimer.UpdateTimer(GameplayDelta);
        if (CurrentState == BaseCharacterState.Idle)
            UpdateIdle();
        else if (CurrentState == BaseCharacterState.Walk)
            UpdateWalk();
        else if (CurrentState == BaseCharacterState.Sleep && !EnableRetreatBehaviour)
            WakeUp();
        else if (CurrentState == BaseCharacterState.Talk && !UIManagerBase.HasAnyScreen)
            EndWaitForInteraction();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void Initialize()
    {
        InteractCell = m_InteractPoint is null ? null : World.GetCell(m_InteractPoint.Position);
        SetOverrideMarkerRect((m_UseParentBuildingMarkerRect ? ParentBuilding?.MarkerRect : null) ?? Get<MarkerRect>());
        ArmTimers();
        // Initialize can run more than once; removing the handlers first keeps them from being
        // called twice for one event.
        StopListening();
        PlayerCharacterController.OnActionQueueCleared.Add(OnHeroQueueCleared);
        FarmingTimeOfDay.OnDayChanged += OnDayChanged;
        BuildWayHome();
    }

    private void StopListening()
    {
        // The hero may be gone by the time this character is destroyed, hence OrNull.
        TillwickCharacterController.Instance.OrNull?.OnActionQueueCleared.Remove(OnHeroQueueCleared);
        FarmingTimeOfDay.OnDayChanged -= OnDayChanged;
    }

    private void ArmTimers()
    {
        m_BehaviourTimer.SetTime(RetargetDelay);
        m_RoamingTimer.SetTime(Rng.Range(RoamDelayMin, RoamDelayMax));
    }

    private void UpdateIdle()
    {
        // A character with a pathfinder but no way home stays out and keeps wandering. One without
        // a pathfinder cannot walk and sleeps where it stands.
        if (!EnableRetreatBehaviour || (m_Pathfinder is not null && !IsHomeWaypointPathValid))
        {
            if (m_BehaviourTimer.UpdateTimer(GameplayDelta))
                TryBeginWander();
            return;
        }

        PlanWayHome();
        ChangeState(EnableRoaming && m_Pathfinder is not null ? BaseCharacterState.Walk : BaseCharacterState.Sleep);
    }

    private void UpdateWalk()
    {
        if (EnableRetreatBehaviour && m_Pathfinder is not null)
        {
            PlanWayHome();
            // PlanWayHome acts on the first of these frames, and later ones just step on. At the
            // bed the colliders go off, and WakeUp or OnDayChanged puts them back.
            if (FollowPath())
            {
                SetCollidersEnabled(false);
                ChangeState(BaseCharacterState.Sleep);
            }
        }
        else if (!IsRoaming || FollowPath())
        {
            // Not roaming here means that the reason to go home passed on the way.
            (IsRoaming, m_IsWayHomePlanned) = (false, false);
            ChangeState(BaseCharacterState.Idle);
        }

        if (Vector2.Distance(Position2D, m_PreloadCentre) > m_PreloadRectMoveDist)
            MovePreloadArea();
    }

    private void TryBeginWander()
    {
        // MakePath stands last because picking a target uses up a region use and replaces the
        // current path. If it fails, the roaming timer stays complete, so another target can be
        // tried without a new delay.
        if (
            !EnableRoaming
            || !m_RoamingTimer.IsComplete
            || m_IsWaitingForInteraction
            || !MakePath(GetRoamingTargetCellCoord())
        )
            return;

        IsRoaming = true;
        ChangeState(BaseCharacterState.Walk);
    }

    private void WakeUp()
    {
        // Lets the next retreat plan its route afresh.
        m_IsWayHomePlanned = false;
        SetCollidersEnabled(true);
        if (EnableRoaming)
            WalkOutside();
        ChangeState(EnableRoaming ? BaseCharacterState.Walk : BaseCharacterState.Idle);
    }

    private void OnDayChanged()
    {
        // Read before ChangeState below overwrites it. If the character should still be at home,
        // it is left Idle, and UpdateIdle sends it back.
        var wasAtHome = CurrentState == BaseCharacterState.Sleep;
        m_IsWayHomePlanned = false;
        SetCollidersEnabled(true);
        ChangeState(BaseCharacterState.Idle);
        ResetInteractCount();

        // The way out is the only one that leads through the walls of its home.
        if (wasAtHome && !EnableRetreatBehaviour)
            WakeUp();
    }

    private void MovePreloadArea()
    {
        // UpdateWalk measures from here, so at 0.8 the area moves again once the character is more
        // than 0.8 away.
        m_PreloadCentre = Position2D;
        ArtStreamer?.UpdateBoundaryPosition();
    }
}
