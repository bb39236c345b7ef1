/*
 * Takes the hero to a target without steering by the player, in one of three ways that OnEnter
 * chooses from the flags: StartPath with OnFixedUpdate, MoveEased or MoveStraight. The caller sets
 * the target, MovementType and the flags before entering. Each way raises IsActionDone on arrival,
 * and OnUpdate then plays the exit animation and returns him to idle; a permitted cancel takes him
 * there at once. OnExit restores the default flags, but MovementType, CustomSpeed, EasingDuration
 * and CustomEasing keep their values until they are set again.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>Moves the hero without the player: straight to a cell, eased to a position, or along a path.</summary>
public sealed class TillwickForcedMoveState(TillwickCharacterController controller)
    : TillwickPathfindingStateBase(controller)
{
    [GameDesignParam("Hero", "Dragging")]
    public static float LANDING_RETURN_DURATION = 0.083f;

    public static readonly Curve LandingReturnEasing = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// In seconds. It ends a straight move that never gets close enough to its target.
    /// </summary>
    private const float LongestStraightMove = 5f;

    private bool m_IsExiting;

    static TillwickForcedMoveState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickForcedMoveState));

    public enum ForceMoveType
    {
        Walk,
        Run,
        Fly,
        Knockback,
        Idle,
    }

    public ForceMoveType MovementType { get; set; }
    public bool UsePathFinding { get; set; } = true;
    public bool AllowCancel { get; set; } = true;

    /// <summary>Zero leaves the speed to the kind of movement.</summary>
    public float CustomSpeed { get; set; }

    public bool UseEasing { get; set; }
    public float EasingDuration { get; set; }
    public Curve CustomEasing { get; set; } = LandingReturnEasing;

    public override bool AllowsExpressionBubble => false;
    public override bool AllowsHoe => false;
    public override bool CanBeResumed => false;

    private static bool IsUnderTheSea =>
        FarmingBehaviour.Season.CurrentSeason.SeasonType == FarmingSeasonType.Underwater;

    /// <summary>
    /// The tiredness guard covers Walk and Run alike, so a tired runner plays WALK_TIRED, matching
    /// the walking speed that GetMoveSpeed gives him. Under the sea, flying becomes swimming
    /// whether he is tired or not.
    /// </summary>
    private TillwickAnimationType MoveAnimation =>
        MovementType switch
        {
            ForceMoveType.Walk or ForceMoveType.Run when Controller.IsTired => WALK_TIRED,
            ForceMoveType.Walk => WALK,
            ForceMoveType.Run => RUN,
            ForceMoveType.Fly => IsUnderTheSea ? SWIM_MOVE
            : Controller.IsTired ? FLY_TIRED
            : FLY_MOVE,
            ForceMoveType.Knockback => KNOCKBACK,
            _ => IDLE,
        };

    private TillwickAnimationType ExitAnimation =>
        MovementType != ForceMoveType.Fly ? IDLE
        : IsUnderTheSea ? SWIM_END
        : Controller.IsTired ? FLY_END_TIRED
        : FLY_END;

    public override float GetMoveSpeed()
    {
        var isTired = Controller.IsTired;
        // The CustomSpeed arm stands first because a switch takes the first match: a Run with
        // CustomSpeed 3 gets 3 before the boost, even when he is tired. Knockback and Idle have no
        // speed of their own and yield 0 without one.
        var speed = MovementType switch
        {
            _ when CustomSpeed != 0f => CustomSpeed,
            ForceMoveType.Walk => CHAR_WALK_SPEED,
            ForceMoveType.Run => isTired ? CHAR_WALK_SPEED : CHAR_RUN_SPEED,
            ForceMoveType.Fly when IsUnderTheSea => isTired ? CHAR_SWIM_SLOW_SPEED : CHAR_SWIM_FAST_SPEED,
            ForceMoveType.Fly => isTired ? CHAR_FLY_SLOW_SPEED : CHAR_FLY_FAST_SPEED,
            _ => 0f,
        };
        return PowerUpState.ProcessSpeedBoost(speed);
    }

    public void Cancel()
    {
        if (AllowCancel)
            ReturnToIdle();
    }

    public override void OnCellTapped(FarmingWorldCell? cell) => Cancel();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.SetAirborne(MovementType == ForceMoveType.Fly);
        Controller.SetPhysicalColliderEnabled(false);
        if (MovementType != ForceMoveType.Idle)
            Controller.FacePosition(TargetPosition, useDiagonals: true, useDirectionBias: false);

        Play(IDLE);
        if (UsePathFinding)
            StartPath();
        else
            StartStateRoutine(UseEasing ? MoveEased() : MoveStraight());
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        Controller.SetAirborne(false);
        Controller.SetPhysicalColliderEnabled(true);
        Controller.SetMoveVelocity(Vector2.Zero);
        KeepPlaying(ExitAnimation);
        UseEasing = m_IsExiting = false;
        UsePathFinding = AllowCancel = true;
        base.OnExit(nextState);
    }

    public override void OnFixedUpdate()
    {
        if (!UsePathFinding || TargetCell is null)
            return;

        PathfindingMovementFixedUpdate();
        if (GetPathfindingShouldStop())
            IsActionDone = true;
        else
            Controller.FaceDirection(PathfindingMoveDirection, useDiagonals: true, useDirectionBias: false);
    }

    public override void OnUpdate()
    {
        // The update that finds the action done starts the exit animation further down; only a
        // later one gets in here, so FLY_END is played out, while IDLE needs no wait.
        if (m_IsExiting && (ExitAnimation == IDLE || IsAnimationOver))
        {
            ReturnToIdle();
            return;
        }

        if (AllowCancel && (Input.CancelButton || Controller.HasEnqueuedActions))
        {
            Cancel();
            return;
        }

        m_IsExiting = IsActionDone;
        KeepPlaying(m_IsExiting ? ExitAnimation : MoveAnimation);

        // Someone who is knocked back looks at what hit him.
        AnimationPlayer.SetFacingDirection(
            MovementType == ForceMoveType.Knockback ? Controller.FacingDirection.Invert() : Controller.FacingDirection
        );
    }

    private void StartPath()
    {
        Controller.NotifyCharacterAction(CharacterActionType.Walk);
        // Leaving from within OnEnter works because the state machine has already made this state
        // the current one.
        if (Controller.LastTappedCell is null || TargetCell is null)
        {
            ReturnToIdle();
            return;
        }

        // Replaced before planning, because CalculatePath compares the hero's cell with
        // TargetCell. If the path has no waypoints, he heads for the centre of his own cell and
        // the move ends there.
        TargetCell = TargetCell.GetInteractionCell();
        CalculatePath(TargetPosition, GetPathfindingCost());
    }

    private IEnumerator<Wait> MoveStraight()
    {
        yield return Wait.PhysicsStep;
        var isArriving = TargetCell is null;
        for (var left = LongestStraightMove; left > 0f && !isArriving; left -= Time.PhysicsStep)
        {
            isArriving = SteerTowards(TargetPosition);
            yield return Wait.PhysicsStep;
        }

        Controller.SetMoveVelocity(Vector2.Zero);
        IsActionDone = true;
    }

    /// <summary>Sets the velocity for one physics step, and answers whether that step gets there.</summary>
    private bool SteerTowards(Vector2 point)
    {
        var offset = point - Controller.WorldPosition2D;
        Controller.FaceDirection(offset, useDiagonals: true, useDirectionBias: false);
        // Flying gathers speed step by step, the other kinds have it at once. Knockback takes
        // CustomSpeed as it is, so a speed boost does not alter it.
        if (MovementType == ForceMoveType.Fly)
            Controller.AccelerateTowardsVelocity(
                offset.Normalized * GetMoveSpeed(),
                IsUnderTheSea ? CHAR_SWIM_ACCEL : CHAR_FLY_ACCEL,
                Time.PhysicsStep
            );
        else
            Controller.SetMoveVelocity(
                offset.Normalized * (MovementType == ForceMoveType.Knockback ? CustomSpeed : GetMoveSpeed())
            );

        // At speed 4 with steps of 0.02 seconds he covers 0.08 a step, so an offset of up to 0.08
        // counts as arriving. MoveStraight still waits out that step before it stops him.
        return offset.Length() <= Controller.BaseVelocity.Length() * Time.PhysicsStep;
    }

    private IEnumerator<Wait> MoveEased()
    {
        Controller.SetMoveVelocity(Vector2.Zero);
        var (start, end) = (Controller.WorldPosition2D, TargetPosition);
        // With EasingDuration 0.083 at 60 frames a second, five frames run, at about 0, 0.2, 0.4,
        // 0.6 and 0.8 of the curve, and the line after the loop covers the rest. A duration of
        // zero skips the loop, so nothing is divided by it.
        for (var elapsed = 0f; elapsed < EasingDuration; elapsed += Time.Delta)
        {
            Controller.WorldPosition2D = Vector2.Lerp(
                start,
                end,
                Scalar.Clamp01(CustomEasing.Evaluate(elapsed / EasingDuration))
            );
            yield return Wait.NextFrame;
        }

        Controller.WorldPosition2D = end;
        IsActionDone = true;
    }
}
