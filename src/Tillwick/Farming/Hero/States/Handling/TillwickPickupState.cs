using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero lifts a creature off the ground and onto his hat.</summary>
public sealed class TillwickPickupState(TillwickCharacterController controller) : TillwickState(controller)
{
    [GameDesignParam("Hero", "Carrying")]
    public static float PICKUP_STATE_TIRED_FACTOR = 0.5f;

    /// <summary>The sorting order of a load that is hidden by the hero's back.</summary>
    internal const int BehindTheHero = -50;

    private IFarmingPickup? m_Pickup;
    private int m_OriginalSortingOrder;
    private float m_Pace;

    static TillwickPickupState() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickPickupState));

    public override bool CanBeResumed => !IsActionDone;

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_PICKUP";

    public override bool CanBeTransitionedTo() =>
        TargetCell?.GetFirstPickup() is not null && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_OriginalSortingOrder = Controller.PickupAttachmentPointSortingGroup.SortingOrder;
        if (Controller.WasUsingHoeLastFrame || TargetCell?.GetFirstPickup() is not { CanBePickedUp: true } pickup)
        {
            ReturnToIdle();
            return;
        }

        // Two loads would leave the first one on his hat for good.
        Controller.ForceDrop(Controller.FacingDirection);
        m_Pickup = pickup;
        m_Pace = Controller.IsTired ? PICKUP_STATE_TIRED_FACTOR : 1f;
        AnimationPlayer.SetAnimatorSpeed(m_Pace);
        PlaySound("sfx_qvm_carry_lift");
        pickup.MarkForPickUp();
        FaceTarget();
        if (Controller.FacingDirection == FacingDirection.Back)
            Controller.PickupAttachmentPointSortingGroup.SortingOrder = BehindTheHero;

        Play(PICKUP_SEED);
        if ((pickup as FarmingWorldCharacter)?.Animator?.Transform is { } art)
        {
            art.SetParent(Controller.PickupAttachmentPoint);
            art.LocalPosition = Vector3.Zero;
        }

        Controller.NotifyCharacterAction(CharacterActionType.Pickup, pickup as Component);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        AnimationPlayer.SetAnimatorSpeed(1f);
        AnimationPlayer.ResetPickUpSprite();
        Controller.PickupAttachmentPointSortingGroup.SortingOrder = m_OriginalSortingOrder;
        // One that something else took over meanwhile (a drag, its own planting) is no longer his to put back.
        if (!IsActionDone && m_Pickup.IsAlive && m_Pickup.CanBePickedUp)
            m_Pickup.Drop(cancel: true, TargetPosition, Controller.FacingDirection.ToVector2Int());

        m_Pickup = null;
        base.OnExit(nextState);
    }

    public override void OnUpdate()
    {
        if (
            !m_Pickup.IsAlive
            || !m_Pickup.CanBePickedUp
            || Controller.WasUsingHoeLastFrame
            || (IsActionDone && IsAnimationOver)
        )
        {
            ReturnToIdle();
        }
        else if (!IsActionDone && StateElapsedTime > Controller.pickupActionDelay / m_Pace)
        {
            IsActionDone = true;
            m_Pickup.Pickup(Controller.PickupAttachmentPoint);
            Controller.OnPickup(m_Pickup);
        }
    }
}
