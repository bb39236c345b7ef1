using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Zones;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.Hero.Character;

/// <summary>Sends the hero somewhere without the player steering.</summary>
public static class TillwickCharacterExtensions
{
    /// <summary>Walks to a cell and acts there, even under direct control.</summary>
    public static void AutoWalk(this TillwickCharacterController hero, FarmingWorldCell? targetCell)
    {
        // Leaving a walk forgets its target, so one that is under way ends first.
        if (hero.CurrentState == hero.WalkingState)
            hero.StateMachine.ChangeState(hero.IdleState);

        hero.WalkingState.EnableAutoWalk();
        hero.StateMachine.ChangeState(hero.WalkingState, targetCell);
    }

    public static void ChangeToForceMoveState(
        this TillwickCharacterController hero,
        FarmingWorldCell? cell,
        ForceMoveType moveType,
        bool allowCancel = false,
        float customSpeed = 0f
    )
    {
        var move = PrepareForcedMove(hero, moveType, allowCancel);
        move.CustomSpeed = customSpeed;
        hero.StateMachine.ChangeState(move, cell);
    }

    public static void ChangeToEasedForceMoveState(
        this TillwickCharacterController hero,
        Vector2 position,
        ForceMoveType moveType,
        Curve easing,
        float duration,
        bool allowCancel = false
    )
    {
        var move = PrepareForcedMove(hero, moveType, allowCancel);
        move.UseEasing = true;
        move.CustomEasing = easing;
        move.EasingDuration = duration;
        move.TargetPosition = position;
        hero.StateMachine.ChangeState(move);
    }

    /// <summary>Snaps the hero back from forbidden ground, as far along his way as is allowed.</summary>
    public static void ExecuteLandingReturn(this TillwickCharacterController hero, Vector2 lastValidReturnPosition) =>
        hero.ChangeToEasedForceMoveState(
            LandingZone.GetValidReturnPosition(
                lastValidReturnPosition,
                hero.WorldPosition2D,
                hero.PhysicalCollider.Radius
            ),
            ForceMoveType.Idle,
            TillwickForcedMoveState.LandingReturnEasing,
            TillwickForcedMoveState.LANDING_RETURN_DURATION
        );

    public static void LandOnClosestFreePosition(this TillwickCharacterController hero) =>
        hero.ExecuteLandingReturn(hero.Pathfinder.GetNearestFreePosition(hero.WorldPosition2D, useHighPrecision: true));

    private static TillwickForcedMoveState PrepareForcedMove(
        TillwickCharacterController hero,
        ForceMoveType moveType,
        bool allowCancel
    )
    {
        // Leaving a forced move resets its switches, so one that is under way ends first.
        var move = hero.ForcedMoveState;
        if (hero.CurrentState == move)
            hero.StateMachine.ChangeState(hero.IdleState);

        move.MovementType = moveType;
        move.AllowCancel = allowCancel;
        move.UsePathFinding = false;
        return move;
    }
}
