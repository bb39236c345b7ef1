using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero puts his load down, which on tilled soil plants a seed, or tosses it away.</summary>
public sealed class TillwickDropPickupState(TillwickCharacterController controller) : TillwickWorkState(controller)
{
    private static readonly Vector2Int HopAwayFromTheEdge = new(0, 2);

    private FarmingWorldCell? m_DropCell;
    private bool m_IsAtWorldsEdge;
    private int m_OriginalSortingOrder;

    /// <summary>Makes the next drop a toss, which needs no cell and takes no time.</summary>
    public bool CancelDrop { get; set; }

    public override bool CanBeResumed => Controller.HasPickup;

    private bool IsPlanting => WouldPlant(m_DropCell);

    public override string GetActionName(FarmingWorldCell? cell) =>
        WouldPlant(cell) ? "QVM_ACTIONHINT_PLANT" : "QVM_ACTIONHINT_DROP";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        var cell = TargetCell ?? Controller.GetForwardCell();
        m_IsAtWorldsEdge = cell is null;
        m_DropCell = cell ?? Controller.CurrentCell;
        TurnForDrop();
        AnimationPlayer.Bounce();
        m_OriginalSortingOrder = Controller.PickupAttachmentPointSortingGroup.SortingOrder;
        if (Controller.FacingDirection == FacingDirection.Back)
            Controller.PickupAttachmentPointSortingGroup.SortingOrder = TillwickPickupState.BehindTheHero;

        Play(
            CancelDrop ? IDLE
            : IsPlanting ? PLANT
            : DROP
        );
        if (IsPlaying(DROP) && Controller.CurrentPickup is FarmingWorldSeedCreature or FarmingHelperBase)
            PlaySound("sfx_qvm_carry_put");
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        Controller.PickupAttachmentPointSortingGroup.SortingOrder = m_OriginalSortingOrder;
        CancelDrop = false;
        TargetCell = null;
        base.OnExit(nextState);
    }

    public override void OnUpdate()
    {
        if (CancelDrop)
        {
            Controller.DropPickup(cancel: true, Controller.WorldPosition2D, Controller.FacingDirection);
            ReturnToIdle();
        }
        else if (IsActionDue(Controller.dropActionDelay))
        {
            PerformDrop();
        }
        else if (IsActionDone && IsAnimationOver)
        {
            ReturnToIdle();
        }
    }

    private bool WouldPlant(FarmingWorldCell? cell) =>
        cell is { IsTilled: true } && Controller.SeedCreaturePickup is not null;

    private Vector2 GetDropPosition() => IsPlanting ? m_DropCell!.WorldPosition : Controller.GetForwardDropCoord();

    private void TurnForDrop()
    {
        var aligns = Controller.CurrentPickup switch
        {
            FarmingWorldSeedCreature => CancelDrop ? CHAR_ALIGN_SEED_DROP : CHAR_ALIGN_SEED_PLANT,
            FarmingHelperBase => CHAR_ALIGN_HELPER_DROP,
            _ => true,
        };
        if (aligns && m_DropCell is not null)
            Controller.AlignToFaceCell(m_DropCell);
        else if (!CancelDrop)
            Controller.FacePosition(GetDropPosition(), useDiagonals: true, useDirectionBias: false);
    }

    private void PerformDrop()
    {
        IsActionDone = true;
        var seed = Controller.SeedCreaturePickup;
        Controller.NotifyCharacterAction(CharacterActionType.DropPickup, Controller.CurrentPickup as Component);
        Controller.DropPickup(cancel: false, GetDropPosition(), Controller.FacingDirection);
        if (m_IsAtWorldsEdge && seed.IsAlive)
            seed.WalkTowards(Controller.CurrentCellCoord + HopAwayFromTheEdge, forceRandomRoam: true);
    }
}
