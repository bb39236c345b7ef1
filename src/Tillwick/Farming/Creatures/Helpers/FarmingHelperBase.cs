/*
 * Holds the state, timers and daily action count that the helpers share, and ties them to the day,
 * fever mode, boss fights and the hero's sleep. OnStart subscribes to those events and OnDestroy
 * takes the same handlers off again. ChangeState prepares timers and the body collider before
 * handing over to the base class, while the event handlers for fever and boss fights set the state
 * directly. The hero's sleep raises ForceRetreat, and WakeUp lowers it some seconds after the hero
 * gets up. Subclasses supply the numbers and the work by overriding the virtual members.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>Base of the helper creatures: finds work, walks to it, does it, roams, and goes home to sleep.</summary>
public abstract partial class FarmingHelperBase : FarmingWorldCharacter, IDamageInstigator
{
    private readonly FarmingWorldTimer m_BehaviourTimer = new();
    private readonly FarmingWorldTimer m_CooldownTimer = new();
    private readonly FarmingWorldTimer m_RoamingTimer = new();
    private readonly FarmingWorldTimer m_FastRoamingTimer = new();
    private Collider2D? m_TouchCollider;
    private Collider2D? m_BodyCollider;
    private int m_ActionsDoneToday;
    private bool m_IsActionStarted;
    /// <summary>
    /// While set, the next change to Action leaves the behaviour timer as it is; that change also
    /// clears the flag.
    /// </summary>
    private bool m_IsActionFromDrop;
    private Routine? m_WakeUp;

    /// <summary>Set while the hero sleeps.</summary>
    public bool ForceRetreat { get; private set; }

    /// <summary>Where the helper was spawned, and where it sleeps.</summary>
    public virtual Vector2 HomeWaypoint { get; set; }

    public HelperBaseFXEmitter? FXEmitter { get; private set; }

    public FarmingHelperStreamableArt? StreamableArt { get; private set; }

    /// <summary>
    /// By default a helper retreats when its day's actions are used up or the hero sleeps.
    /// Overrides that leave out CheckActionCap must test ForceRetreat themselves.
    /// </summary>
    public virtual bool EnableRetreatBehaviour => CheckActionCap();

    protected static bool IsUnderwater => Season.CurrentSeasonType == FarmingSeasonType.Underwater;

    protected static bool IsBossAbout =>
        FarmingBossFightManager.IsBossFightDay && BossFightManager.CurrentPhase != BossFightPhase.Idle;

    protected static Vector2 HeroPosition => PlayerCharacterController.Transform.Position2D;

    protected override bool EnableAnimatorTriggerEvent => true;

    protected virtual bool TargetingWaitForCooldown => true;

    protected virtual float WakeUpDelay => 3f;

    protected virtual bool EnableAction => true;

    protected virtual bool ForceCenterCell => true;

    protected virtual float RetargetDelay => 0f;

    protected virtual float ActionDelay => 0f;

    protected virtual float ActionDuration => 0f;

    /// <summary>
    /// The default is in practice no cap, because the daily count will not get that high.
    /// </summary>
    protected virtual int ActionCap => int.MaxValue;

    protected virtual float CooldownMin => 0f;

    protected virtual float CooldownMax => 0f;

    protected virtual bool DoActionWhenHoverCell => false;

    /// <summary>
    /// With a cap of 8, seven actions done gives false and the eighth gives true, until the day
    /// changes. ForceRetreat gives true whatever the count.
    /// </summary>
    public bool CheckActionCap() => m_ActionsDoneToday >= ActionCap || ForceRetreat;

    /// <summary>
    /// Draws a new random length on each call, so a subclass with a range of 10 to 11 varies from
    /// one cooldown to the next.
    /// </summary>
    public void ResetCooldown() => m_CooldownTimer.SetTime(Rng.Range(CooldownMin, CooldownMax));

    // These four skip ChangeState, so that the timers run on.
    public void OnFeverModeBegin() => SetStateUnlessAsleep(BaseCharacterState.Dance);

    public void OnFeverModeEnd() => SetStateUnlessAsleep(BaseCharacterState.Idle);

    /// <summary>
    /// Unlike the fever pair, the boss fight pair also changes a sleeping helper; one that is
    /// picked up is left alone.
    /// </summary>
    public void OnBossFightStart() => SetStateDirectly(BaseCharacterState.Scared);

    public void OnBossFightEnd() => SetStateDirectly(BaseCharacterState.Idle);

    /// <summary>
    /// A sleeping helper keeps its target; otherwise the target is dropped, so that the next search
    /// starts afresh under the new setting.
    /// </summary>
    public override void SetAutomaticWork(bool enableWork)
    {
        base.SetAutomaticWork(enableWork);
        if (CurrentState != BaseCharacterState.Sleep)
            ForgetTarget();
    }

    public override void ChangeState(BaseCharacterState state)
    {
        switch (state)
        {
            case BaseCharacterState.Idle or BaseCharacterState.PickedUp or BaseCharacterState.Waiting:
                // Coming to rest, being picked up or waiting ends the action under way and starts
                // the retarget and roaming delays again from the full time.
                m_IsActionStarted = false;
                ArmTimers();
                AbandonGridStep();
                // Of these three states, Idle alone turns the body collider on; states outside
                // this case leave it as it was.
                m_BodyCollider?.Enabled = state == BaseCharacterState.Idle;
                break;
            case BaseCharacterState.Action:
                if (!m_IsActionFromDrop)
                    m_BehaviourTimer.SetTime(ActionDelay);
                // Cleared after one use, so that a later action waits for ActionDelay again.
                m_IsActionFromDrop = false;
                break;
            case BaseCharacterState.CancelDrop:
                BeginBounce();
                break;
        }

        base.ChangeState(state);
    }

    /// <summary>Does the work. Art that relays its clip events calls this at the moment of impact.</summary>
    protected virtual void DoAction()
    {
        // With clip events in use, this call is what ends the action, so overrides do their own
        // work first and call the base last. A helper being dragged goes back to Dragged instead
        // of Waiting.
        if (IsUsingAnimatorTriggerEvent)
            ChangeState(IsDragging ? BaseCharacterState.Dragged : BaseCharacterState.Waiting);
    }

    /// <summary>
    /// The delays are read anew here, so an override that returns a random RoamDelay gives a
    /// different pause each time.
    /// </summary>
    protected void ArmTimers()
    {
        m_BehaviourTimer.SetTime(RetargetDelay);
        m_RoamingTimer.SetTime(RoamDelay);
        m_FastRoamingTimer.SetTime(FastRoamDelay);
    }

    /// <summary>
    /// The art can arrive after the state has changed, so the fresh animator is brought to
    /// CurrentState here instead of waiting for the next change. InitializeAnimator must come
    /// before the sync, which needs an animator to act on.
    /// </summary>
    protected virtual void OnStreamableContentInstanced()
    {
        StreamableArt = ArtStreamer?.StreamedInstance?.GetInChildren<FarmingHelperStreamableArt>();
        if (StreamableArt?.YOrder is { } order)
            PositionSortingOrder = order;
        InitializeAnimator();
        SyncAnimatorState(CurrentState);
        Animator?.Step(0f);
    }

    protected override void OnAnimatorLinked() => AnimatorEvents?.OnDoAction.Add(DoAction);

    protected override void OnWake()
    {
        base.OnWake();
        ArtStreamer?.OnContentInstanced.Add(OnStreamableContentInstanced);
    }

    protected override void OnStart()
    {
        FXEmitter = GetInChildren<HelperBaseFXEmitter>();
        base.OnStart();
        // Home is wherever the helper stands at this moment. A subclass that wants another home
        // must set it after calling this method.
        HomeWaypoint = Position2D;
        m_TouchCollider = GetInChildren<BoxCollider2D>();
        m_BodyCollider = Get<CircleCollider2D>();
        FarmingTimeOfDay.OnDayChanged += OnDayChanged;
        FarmingFeverMode.OnFeverModeBegin += OnFeverModeBegin;
        FarmingFeverMode.OnFeverModeEnd += OnFeverModeEnd;
        FarmingBossFightEvent.OnBeginFightPhase += OnBossFightStart;
        FarmingBossFightEvent.OnEndFightPhase += OnBossFightEnd;
        PlayerCharacterController.StateMachine.OnChangeState += OnPlayerCharacterChangeState;
        PlayerCharacterController.OnActionQueueCleared.Add(QueuedInteractionCancelled);
        ArmTimers();
        ResetCooldown();
    }

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnDayChanged -= OnDayChanged;
        FarmingFeverMode.OnFeverModeBegin -= OnFeverModeBegin;
        FarmingFeverMode.OnFeverModeEnd -= OnFeverModeEnd;
        FarmingBossFightEvent.OnBeginFightPhase -= OnBossFightStart;
        FarmingBossFightEvent.OnEndFightPhase -= OnBossFightEnd;
        // The hero may already be gone when the helper is destroyed, so the hero's events are
        // detached only if it still exists.
        if (TillwickCharacterController.Instance.OrNull is { } hero)
        {
            hero.StateMachine?.OnChangeState -= OnPlayerCharacterChangeState;
            hero.OnActionQueueCleared.Remove(QueuedInteractionCancelled);
        }

        base.OnDestroy();
    }

    private void OnDayChanged() => m_ActionsDoneToday = 0;

    private void SetStateUnlessAsleep(BaseCharacterState state)
    {
        if (CurrentState != BaseCharacterState.Sleep)
            SetStateDirectly(state);
    }

    // A helper in the hero's hands stays held: let go into a dance or a fright, it would wake in them to walk and work.
    private void SetStateDirectly(BaseCharacterState state)
    {
        if (CurrentState == BaseCharacterState.PickedUp)
            return;

        // Sets the state and the animator by hand, which passes over the timer, collider and
        // action flag changes in ChangeState.
        CurrentState = state;
        SyncAnimatorState(state);
    }

    private void OnPlayerCharacterChangeState(Toolkit.Core.State? previous, Toolkit.Core.State next)
    {
        if (next is TillwickSleepState)
        {
            // A wake-up still waiting from the last sleep would otherwise clear ForceRetreat in
            // the middle of this one.
            m_WakeUp?.Stop();
            ForceRetreat = true;
            ForgetTarget();
        }
        else if (previous is TillwickSleepState)
        {
            // Hosted by the hero, because a cutscene may have this helper switched off just now.
            PlayerCharacterController.RestartRoutine(ref m_WakeUp, WakeUp());
        }
    }

    /// <summary>
    /// ForceRetreat outlasts the hero's sleep by WakeUpDelay, three seconds unless overridden.
    /// </summary>
    private IEnumerator<Wait> WakeUp()
    {
        yield return Wait.Seconds(WakeUpDelay);
        ForceRetreat = false;
    }
}
