using MardoviUtils;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Paths;

namespace Tillwick.Farming.Hero.States.Machine;

/// <summary>Base of the hero's states: their flags, their clock, their target and their shortcuts.</summary>
public abstract partial class TillwickState(TillwickCharacterController controller) : Toolkit.Core.State
{
    private FarmingWorldCell? m_TargetCell;
    private Vector2 m_TargetPosition;
    private float m_EnterTime;
    private float m_EnterUnscaledTime;
    private float m_EnterFixedTime;
    private float m_ExitTime = float.NegativeInfinity;
    private Routine? m_Routine;

    public static FarmingPowerUpState PowerUpState => FarmingPowerUpManager.PowerUpState;

    public TillwickCharacterController Controller { get; } = controller;

    /// <summary>The cell that the state acts on; setting it also sets <see cref="TargetPosition"/>.</summary>
    public FarmingWorldCell? TargetCell
    {
        get => m_TargetCell;
        set
        {
            if (Log.Level >= LogLevel.DEBUG)
                Log.d("{0} {1} set to {2}", GetType().Name, nameof(TargetCell), value);

            m_TargetCell = value;
            m_TargetPosition = value?.WorldPosition ?? m_TargetPosition;
        }
    }

    public Vector2 TargetPosition
    {
        get => m_TargetPosition;
        set
        {
            m_TargetPosition = value;
            m_TargetCell = World.OrNull?.GetCell(value);
        }
    }

    /// <summary>Seconds since the state was entered; real ones, if it has stopped time.</summary>
    public float StateElapsedTime => StateFreezesTime ? StateUnscaledElapsedTime : Time.Now - m_EnterTime;

    public float StateUnscaledElapsedTime => Time.UnscaledNow - m_EnterUnscaledTime;
    public float StateFixedElapsedTime => Time.PhysicsNow - m_EnterFixedTime;

    public virtual bool CanBeEnqueued => true;
    public virtual bool StateFreezesTime => false;
    public virtual bool StatePausesGameplayClockTime => false;
    public virtual bool AllowsPassiveStaminaConsumption => false;
    public virtual bool AllowsDraggingInput => true;
    public virtual bool AllowsAnyInput => true;
    public virtual bool AllowsExpressionBubble => true;
    public virtual bool AllowsHoe => true;
    public virtual bool RequiresSameCellTap => false;

    /// <summary>How many cells short of its target the walk to this state may stop.</summary>
    public virtual int MinPathfindingCost => 0;

    /// <summary>The permanent items without which the state cannot be used.</summary>
    public virtual string[] RequiredItems => [];

    /// <summary>Whether it makes sense to enter the state again after a bite or a breath has interrupted it.</summary>
    public virtual bool CanBeResumed => true;

    protected static FarmingWorld World => FarmingBehaviour.World;
    protected static FarmingGameState GameState => FarmingBehaviour.GameState;
    protected static FarmingInventory Inventory => FarmingBehaviour.Inventory;
    protected static GameplayCameraControls CameraControls => FarmingBehaviour.CameraControls;

    protected TillwickStateMachine StateMachine => Controller.StateMachine;
    protected TillwickAnimationPlayer AnimationPlayer => Controller.AnimationPlayer;
    protected TillwickFXEmitter FXEmitter => Controller.FXEmitter;
    protected TillwickDirectInput Input => Controller.Input;
    protected FarmingPathfinder Pathfinder => Controller.Pathfinder;

    /// <summary>Cleared on entry; a state sets it once its action has taken place.</summary>
    protected bool IsActionDone { get; set; }

    protected bool IsAnimationOver => AnimationPlayer.GetNormalizedTime() >= 1f;

    /// <summary>The key of the hint that says what this state would do at a cell.</summary>
    public virtual string GetActionName(FarmingWorldCell? cell) => "";

    public virtual InputAction GetBoundInput() => Input.GetActionInput();

    /// <summary>Hints that replace the hero's usual ones; null keeps those.</summary>
    public virtual ControlHintData?[]? GetControlHints(IFarmingControlHintProvider hintProvider) => null;

    public virtual bool HasRequiredItems()
    {
        foreach (var item in RequiredItems)
        {
            if (!Inventory.HasPermanentItem(item))
                return false;
        }

        return true;
    }

    public virtual bool HasRequiredItems(FarmingWorldCell? cell) => HasRequiredItems();

    public virtual float GetStateCooldown() => 0f;

    public virtual void OnCellTapped(FarmingWorldCell? cell) { }

    public override bool CanBeTransitionedTo() => GetStateCooldown() <= Time.Now - m_ExitTime;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        IsActionDone = false;
        if (StatePausesGameplayClockTime)
            TimeManager.GameplayClock.Pause();
        if (StateFreezesTime)
        {
            FarmingTimescale.AddTimescaleOverride(Controller, 0f);
            AnimationPlayer.SetAnimatorUpdateMode(AnimatorUpdateMode.Unscaled);
        }

        RestartClock();
        GameState.SetIdleStaminaConsumptionEnabled(AllowsPassiveStaminaConsumption);
        FarmingInputManager.SetWorldPointerInputEnabled(Controller, AllowsAnyInput);
        Controller.AllowDragging = AllowsDraggingInput;
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        m_ExitTime = Time.Now;
        m_Routine?.Stop();
        GameState.SetIdleStaminaConsumptionEnabled(false);
        if (StatePausesGameplayClockTime)
            TimeManager.GameplayClock.Resume();
        if (StateFreezesTime)
        {
            FarmingTimescale.RemoveTimescaleOverride(Controller);
            AnimationPlayer.SetAnimatorUpdateMode(AnimatorUpdateMode.Scaled);
        }

        if (!AllowsAnyInput)
            FarmingInputManager.SetWorldPointerInputEnabled(Controller, true);
        if (!AllowsDraggingInput)
            Controller.AllowDragging = true;
    }

    protected void RestartClock() =>
        (m_EnterTime, m_EnterUnscaledTime, m_EnterFixedTime) = (Time.Now, Time.UnscaledNow, Time.PhysicsNow);

    /// <summary>Starts a routine that ends, at the latest, with the state.</summary>
    protected void StartStateRoutine(IEnumerator<Wait> steps)
    {
        if (Controller.SceneObject.IsActive)
            Controller.RestartRoutine(ref m_Routine, steps);
    }

    protected void Play(TillwickAnimationType animation) =>
        AnimationPlayer.PlayAnimation(animation, Controller.FacingDirection);

    protected void KeepPlaying(TillwickAnimationType animation)
    {
        if (!IsPlaying(animation))
            Play(animation);
    }

    protected bool IsPlaying(TillwickAnimationType animation) => AnimationPlayer.IsPlayingAnimation(animation);

    protected void PlaySound(SoundId sound) => Audio.Post(sound, Controller.SceneObject);

    protected void SpawnEffect(ObjectTemplate? effect, Vector2 position) => FXEmitter.SpawnEffect(effect, position.XY0);

    protected void CountUseOf(string item) => Controller.OnItemUsed(Inventory.GetPermanentItem(item));

    /// <summary>Squares up to the target cell, preferring up and down to sideways.</summary>
    protected void FaceTarget() => Controller.FaceCell(TargetCell, useDiagonals: false, useDirectionBias: true);

    protected void FaceTargetDiagonally() =>
        Controller.FaceCell(TargetCell, useDiagonals: true, useDirectionBias: false);

    protected void ReturnToIdle() => Controller.ChangeToIdleState();

    protected void WalkOnOrIdle()
    {
        if (Controller.IsUsingDirectInput && Input.IsCombinedMoving)
            StateMachine.ChangeState(Controller.WalkingState);
        else
            ReturnToIdle();
    }

    protected bool TryPassOut() => GameState.IsForcedPassOut && StateMachine.ChangeState(Controller.PassOutState);

    protected bool TryUsePowerUp() => Inventory.HasAnyPowerUp && StateMachine.ChangeState(Controller.ConsumeState);

    /// <summary>Eats, or sits down, if the hero's stamina demands it.</summary>
    protected bool TryRecover() =>
        Controller.ShouldAutoEat
            ? StateMachine.ChangeState(Controller.ConsumeState)
            : GameState.IsStaminaDepleted && StateMachine.ChangeState(Controller.StaminaDepletedState);

    /// <summary>Moves the hero to a place in step with a part of the current animation.</summary>
    protected void FollowHop(Vector2 from, Vector2 to, float takeOff, float touchDown) =>
        Controller.WorldPosition2D = Vector2.Lerp(
            from,
            to,
            Scalar.Clamp01(Scalar.InverseLerp(takeOff, touchDown, AnimationPlayer.GetNormalizedTime()))
        );
}
