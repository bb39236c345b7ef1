using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>The hero on foot: steered directly, or following a path to a tapped cell and its action.</summary>
public sealed class TillwickWalkingState(TillwickCharacterController controller)
    : TillwickPathfindingStateBase(controller)
{
    private TillwickState? m_TargetState;
    private FarmingWorldCell? m_OriginalTargetCell;
    private bool m_InteractWithCharacter;
    private bool m_AutoWalk;

    public bool UseDirectInput => Controller.IsUsingDirectInput && !m_AutoWalk;

    /// <summary>Walking, as opposed to running.</summary>
    public bool IsWalking =>
        !Controller.AllowRun || (UseDirectInput && Input.CombinedMagnitude < CHAR_DIRECT_RUN_THRESHOLD);

    private bool IsTargetLost =>
        TargetCell is null
        || (
            m_InteractWithCharacter
            && m_TargetState == Controller.InteractState
            && (m_OriginalTargetCell?.GetFirstCharacter() as IFarmingInteractable)?.IsInteractEnabled() != true
        );

    /// <summary>Makes the next walk follow a path even under direct control.</summary>
    public void EnableAutoWalk() => m_AutoWalk = true;

    public override float GetMoveSpeed()
    {
        var speed = PowerUpState.ProcessSpeedBoost(
            Controller.IsTired ? CHAR_TIRED_WALK_SPEED
            : IsWalking ? CHAR_WALK_SPEED
            : CHAR_RUN_SPEED
        );
        return Controller.CurrentCell is { IsHardTerrain: true } or { HasAnySeed: true }
            ? speed * CHAR_OBSTRUCTED_WALK_MULTIPLIER
            : speed;
    }

    public override void OnCellTapped(FarmingWorldCell? cell)
    {
        if (cell is not null)
            ProcessTargetCell(cell);
    }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        if (UseDirectInput)
            DirectInputUpdate();
        else if (Controller.LastTappedCell is null || TargetCell is null)
            ReturnToIdle();
        else
            ProcessTargetCell(TargetCell);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        if (nextState is not TillwickFlyingState)
            Controller.SetMoveVelocity(Vector2.Zero);

        FarmingPlayerMemento.AddElapsedWalkTime(StateElapsedTime);
        m_AutoWalk = m_InteractWithCharacter = false;
        TargetCell = null;
        Controller.NotifyCharacterAction(CharacterActionType.Walk);
    }

    public override void OnUpdate()
    {
        if (TryPassOut() || TryUsePowerUp())
            return;

        if (UseDirectInput)
            DirectInputUpdate();
        else
            TargetedUpdate();

        if (Controller.CurrentState is TillwickWalkingState or TillwickIdleState)
            ProcessButtons();
    }

    public override void OnFixedUpdate()
    {
        if (UseDirectInput || TargetCell is null)
            return;

        PathfindingMovementFixedUpdate();
        if (!GetPathfindingShouldStop())
            UpdateAnimation(PathfindingMoveDirection);
    }

    public override void OnLateUpdate()
    {
        if (Input.CancelButton)
            TargetCell = null;
    }

    protected override bool CalculatePath(Vector2 targetPosition, int minPathfindingCost)
    {
        var isReachable = base.CalculatePath(targetPosition, minPathfindingCost);
        if (!isReachable && m_TargetState != Controller.InteractState)
            m_TargetState = Controller.IdleState;
        else if (m_InteractWithCharacter && FindTalkingSpot() is { } spot)
            EndPathAt(spot);

        return isReachable;
    }

    /// <summary>
    /// The talking spot on the side of someone that the walk comes to, kept within the cell where the walk ends; none
    /// when the walk ends elsewhere.
    /// </summary>
    private Vector2? FindTalkingSpot()
    {
        if (m_OriginalTargetCell?.GetFirstCharacter() is not FarmingRoamingCharacter character)
            return null;

        var end = World.WorldToCellCoord(PathEnd);
        if (TalkingSpot.Beside(character, end - character.CellCoordinate, Controller) is not { } spot)
            return null;

        // Someone who stands off the middle of their cell, towards the walk, puts the spot past the cell where it ends:
        // the hero then stands as far off as that cell lets him, not in its middle, up against them.
        return World.WorldToCellCoord(spot) == end ? spot : TalkingSpot.WithinCell(spot, end, Controller);
    }

    protected override int GetPathfindingCost() => m_TargetState?.MinPathfindingCost ?? 0;

    protected override bool GetPathfindingShouldStop() =>
        PathfinderHasReachedTarget || IsStuck || Input.CancelButtonDown;

    private void ProcessTargetCell(FarmingWorldCell cell)
    {
        m_OriginalTargetCell = cell;
        ResetHeadway();
        m_TargetState = ChooseTargetState(cell);
        if (cell.GetFirstCharacter() is FarmingRoamingCharacter neighbour)
        {
            m_TargetState = Controller.InteractState;
            m_InteractWithCharacter = true;
            TargetCell = neighbour.InteractCell ?? cell.GetInteractionCell();
        }
        else
        {
            if (cell.GetFirstPortal() is not null)
                Controller.ForceDrop(Controller.FacingDirection);
            TargetCell = cell.GetInteractionCell();
        }

        m_TargetState.TargetCell = cell;
        CalculatePath(TargetPosition, GetPathfindingCost());
    }

    /// <summary>
    /// Whether the hero, held up on his way to someone he is to talk to, already stands as near as a talk needs: the
    /// spot beside a shopkeeper by the door lies against the room's wall, which the hero cannot reach, and he gave up.
    /// </summary>
    private bool IsWithinTalkingReach() =>
        m_InteractWithCharacter
        && m_OriginalTargetCell?.GetFirstCharacter() is FarmingRoamingCharacter character
        && Vector2.Distance(character.Position2D, Controller.WorldPosition2D) <= TalkingSpot.Distance;

    private TillwickState ChooseTargetState(FarmingWorldCell cell)
    {
        var state = Controller.GetGotoStateFromCell(cell);
        if (state.RequiresSameCellTap && cell != Controller.CurrentCell)
            return Controller.IdleState;

        return state.HasRequiredItems(cell) ? state : Controller.DenyActionState;
    }

    private void TargetedUpdate()
    {
        var talksFromHere = IsBlocked && IsWithinTalkingReach();
        if (IsTargetLost || (IsBlocked && !talksFromHere))
        {
            ReturnToIdle();
            return;
        }

        m_AutoWalk &= !Input.CancelButtonDown;
        if (!talksFromHere && (UseDirectInput || !GetPathfindingShouldStop()))
            return;

        if (m_TargetState == Controller.IdleState || !StateMachine.ChangeState(m_TargetState))
            ReturnToIdle();
    }

    private void DirectInputUpdate()
    {
        if (Input.IsCombinedMoving)
        {
            UpdateAnimation(Input.CombinedDirection);
            Controller.SetMoveVelocity(Input.CombinedDirection * GetMoveSpeed());
            return;
        }

        if (CHAR_TARGET_ALIGN_ON_RELEASE)
            Controller.SetDirection(Controller.FacingDirection);
        ReturnToIdle();
    }

    // Turning does not restart the stride.
    private void UpdateAnimation(Vector2 direction)
    {
        Controller.FaceDirection(direction, useDiagonals: true, useDirectionBias: false);
        AnimationPlayer.SetFacingDirection(Controller.FacingDirection);
        KeepPlaying(
            Controller.IsTired ? WALK_TIRED
            : IsWalking ? WALK
            : RUN
        );
    }
}
