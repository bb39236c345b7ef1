/*
 * Carries the hero from take-off to landing for the drag states, which differ in collider,
 * reported action and take-off delay. OnUpdate remembers the last spot that allows a return,
 * charges stamina and settles the animation into DRAG_IDLE; TryLand falls back on that spot when
 * landing is refused. One drag state may hand over to the other without a landing, in which case
 * the spot and the sorting override carry over.
 */
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Zones;
using Tillwick.Toolkit.Sorting;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Moving;

/// <summary>Base of the two states in which the pointer carries the hero through the air.</summary>
public abstract class TillwickDragStateBase(TillwickCharacterController controller) : TillwickAirborneState(controller)
{
    // Whatever the player holds up is drawn over the world below it, buildings included.
    private const int HeldAboveTheWorld = 10_000;

    /// <summary>
    /// Seeded with the place of take-off, so a return has a goal even if no spot passed on the way
    /// allows one.
    /// </summary>
    private Vector2 m_LastValidReturnPosition;

    public override bool AllowsHoe => false;

    protected abstract bool KeepsSolidCollider { get; }
    protected abstract CharacterActionType ReportedAction { get; }
    protected virtual float InAnimationDelay => TakeOffSeconds;

    /// <summary>Plays the flinch of bumping into something.</summary>
    public virtual void Hit() => KeepPlaying(DRAG_HIT);

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_FLY";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.ClearActionQueue(removeMarkers: true);
        Controller.SetPhysicalColliderEnabled(KeepsSolidCollider);
        // On a handover he is already in the air, so DRAG_START is not played again.
        if (previousState is not TillwickDragStateBase)
            AnimationPlayer.PlayAnimation(DRAG_START, FacingDirection.Front);

        // The state machine calls the old state's OnExit before this, and that leaves the field
        // untouched, so it can still be read here.
        if (previousState is TillwickDragStateBase handedOver)
            m_LastValidReturnPosition = handedOver.m_LastValidReturnPosition;
        else
            m_LastValidReturnPosition = Controller.WorldPosition2D;

        Controller.NotifyCharacterAction(ReportedAction);
        DropZones.SetShow(true);
        Controller.Require<SortingGroupYOrder>().SetOverride(HeldAboveTheWorld);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Controller.SetPhysicalColliderEnabled(true);
        Controller.ClearLastInteractable();
        DropZones.SetShow(false);
        if (nextState is not TillwickDragStateBase)
            Controller.Require<SortingGroupYOrder>().ClearOverride();
    }

    public override void OnUpdate()
    {
        Controller.OverlapDetector.UpdateOverlaps();
        if (LandingZone.IsReturningAllowed(Controller.WorldPosition2D))
            m_LastValidReturnPosition = Controller.WorldPosition2D;
        if (TryPassOut())
            return;

        DrainStamina(CHAR_DRAG_STAMINA_AMOUNT, CHAR_DRAG_STAMINA_INTERVAL);
        // DRAG_IDLE waits for the take-off delay and for a flinch to play out. Once he is no
        // longer airborne it stays away, so that it does not replace the landing animation.
        var isFlinching = AnimationPlayer.IsCurrentStateDragHit() && !IsAnimationOver;
        if (Controller.IsAirborne() && StateElapsedTime >= InAnimationDelay && !isFlinching && !IsPlaying(DRAG_IDLE))
            AnimationPlayer.PlayAnimation(DRAG_IDLE, FacingDirection.Front);
    }

    /// <summary>Answers whether the hero may land where he is, and sends him back to safe ground if not.</summary>
    protected bool TryLand()
    {
        if (LandingZone.IsLandingAllowed(Controller.WorldPosition2D))
            return true;

        Controller.ExecuteLandingReturn(m_LastValidReturnPosition);
        return false;
    }
}
