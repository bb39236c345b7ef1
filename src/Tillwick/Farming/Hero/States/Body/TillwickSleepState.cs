/*
 * Puts the hero to bed with a hop and then lets SleepFlow decide what follows. OnEnter settles the
 * target position and empties his hands and his queue, and the GetIntoBed coroutine plays the
 * animation. The state he comes from decides how that looks: after a faint or a drop he is already
 * at the bed, otherwise he climbs in from the side.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Furniture;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The hero gets into bed and asks the sleep flow what happens next.</summary>
public sealed class TillwickSleepState(TillwickCharacterController controller) : TillwickState(controller)
{
    // The part of the climbing animation that the hero spends in the air.
    private const float HopStart = 0.16f,
        HopEnd = 0.53f;

    public FarmingWorldBed? TargetBed { get; set; }

    public override bool AllowsAnyInput => false;
    public override bool AllowsDraggingInput => false;
    public override bool AllowsExpressionBubble => false;
    public override bool AllowsHoe => false;
    public override bool CanBeResumed => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Controller.SetPhysicalColliderEnabled(false);
        // If the bed is unset or gone, he lies down where he stands.
        TargetPosition = TargetBed.OrNull?.Position2D ?? Controller.WorldPosition2D;
        Controller.DropPickup(
            cancel: false,
            World.CellWorldCenter(Controller.CurrentCellCoord),
            Controller.FacingDirection
        );
        Controller.ClearActionQueue(removeMarkers: true);
        StartStateRoutine(GetIntoBed(previousState));
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Controller.SetPhysicalColliderEnabled(true);
    }

    private IEnumerator<Wait> GetIntoBed(Toolkit.Core.State? previousState)
    {
        var hasFainted = previousState is TillwickPassOutState;
        // A drop on the bed may arrive straight from the drag state or by way of an interaction
        // that followed it, and both count.
        var wasDropped =
            previousState is TillwickDragState or TillwickInteractState { PreviousState: TillwickDragState };
        FarmingAnalytics.SendEvent(
            "QVM_Sleep",
            hasFainted ? "FromPassOut"
                : wasDropped ? "FromFlight"
                : "Default",
            "",
            0
        );
        // The faint has already made its own sound.
        if (!hasFainted)
            PlaySound("sfx_qvm_bed_in");

        // Left as it is after a faint or a drop, start equals the target, so the hop below covers
        // no distance.
        var start = TargetPosition;
        if (hasFainted || wasDropped)
        {
            AnimationPlayer.PlayAnimation(FLY_TO_SLEEP_START, FacingDirection.Front);
        }
        else
        {
            // Starts him one cell to the side he is on. With the bed at x = 10 and cells 1 wide, a
            // hero at 12 starts from 11 and one at 8 from 9; one exactly at 10 counts as being on
            // the right.
            start.X += Controller.WorldPosition2D.X >= TargetPosition.X ? World.CellSize.X : -World.CellSize.X;
            Controller.FaceDirection(TargetPosition - start, useDiagonals: false, useDirectionBias: false);
            Play(WALK_TO_SLEEP_START);
        }

        // The test comes last, so IsAnimationOver is first asked a frame after the animation was
        // started.
        do
        {
            FollowHop(start, TargetPosition, HopStart, HopEnd);
            yield return Wait.NextFrame;
        } while (!IsAnimationOver);

        // Called only once he lies in bed; this state doesn't leave by itself.
        SleepFlow.HandleSleepDialog();
    }
}
