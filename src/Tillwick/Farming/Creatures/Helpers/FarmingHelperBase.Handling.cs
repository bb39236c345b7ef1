/*
 * Handles the hero's and the player's hold on a helper. A click makes it wait and queues the
 * hero's action on its cell; Pickup and Drop then bracket the time it is carried, and a cancelled
 * drop plays out as a bounce. Dragging moves it directly, looks for work under it and highlights
 * the cell. Drop and drag both end in AfterDropActions, which decides between starting work at
 * once and standing idle. Mind control borrows the start and end of a drag.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Creatures.Helpers;

// Being clicked, carried, dragged, dropped and steered.
public abstract partial class FarmingHelperBase : IMindStateControllable
{
    /// <summary>
    /// Reach for work while dragged. It is tighter than DropReach because hovering can act at once,
    /// whereas a dropped helper may still walk the rest.
    /// </summary>
    private const float HoverReach = 0.5f;
    private const float DropReach = 1f;

    private Vector2 m_BounceStart;
    private float m_BounceEndX;
    private Curve? m_BounceCurve;

    public override bool CanBePickedUp => true;

    public override bool IsDraggable => true;

    /// <summary>Standing still because the hero is coming to pick it up.</summary>
    protected bool IsWaitingForInteraction { get; private set; }

    public void WaitingForInteraction()
    {
        // Ends any walk or action in progress; the flag then keeps the frame loop from running
        // either until the wait is over.
        ChangeState(BaseCharacterState.Idle);
        IsWaitingForInteraction = true;
    }

    public void QueuedInteractionCancelled() => IsWaitingForInteraction = false;

    public override void MarkForPickUp() => WaitingForInteraction();

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsDragging || FarmingInputManager.FilterPointerEvent(pointer))
            return;

        // Works as a toggle: a second click calls off the wait, and toggling the cell's queue
        // entry below keeps the hero's plans in step with it.
        if (IsWaitingForInteraction)
            QueuedInteractionCancelled();
        else
            WaitingForInteraction();
        if (World.GetCell(CellCoord) is { } cell)
            PlayerCharacterController.ToggleCellActionQueue(cell);
    }

    public override void Pickup(Transform attachmentPoint)
    {
        base.Pickup(attachmentPoint);
        // Clears target and roaming so that nothing from before the pickup steers the helper after
        // it is put down.
        ForgetTarget();
        IsRoaming = false;
        ResetTriggers();
        m_TouchCollider?.Enabled = false;
    }

    public override void Drop(bool cancel, Vector2 position, Vector2Int direction)
    {
        base.Drop(cancel, position, direction);
        // A cancelled drop skips the search for work; the collider and the waiting flag are
        // restored either way.
        if (!cancel)
            AfterDropActions();
        m_TouchCollider?.Enabled = true;
        IsWaitingForInteraction = false;
    }

    public virtual void OnBeginMindControl() => OnEntityBeginDrag();

    /// <summary>
    /// Keeps the steered helper within the world's chunks, unlike Set2DPosition, which takes the
    /// position as given.
    /// </summary>
    public virtual void OnMindControl(Vector2 position) => SetPosition(World.ClampToChunks(position));

    public virtual void OnEndMindControl(Vector2 position, Vector2 velocity, bool action) => OnEntityEndDrag();

    public virtual Vector2 Get2DPosition() => Position2D;

    public virtual void Set2DPosition(Vector2 position) => SetPosition(position);

    protected static void HighlightCell(FarmingWorldCell? cell) =>
        FarmingWorldMarkerManager.GetInstance()?.SetHelperHighlightedCell(cell, MarkerType.SQUARE);

    protected override void OnEntityBeginDrag()
    {
        ForgetTarget();
        IsRoaming = false;
        base.OnEntityBeginDrag();
        Audio.Post("sfx_qvm_drag", SceneObject);
    }

    protected override void OnEntityDrag()
    {
        base.OnEntityDrag();
        // Searches again at each drag step, as the nearest work changes with the position. The
        // alternative search is used since the usual one may refuse work near the hero.
        if (EnableWork)
            AcquireTargetAlternative();
        // Dragging overrides a requested pickup, so the queued action is removed before the flag
        // that tells of it is cleared.
        if (IsWaitingForInteraction && World.GetCell(CellCoord) is { } cell)
            PlayerCharacterController.RemoveEnqueuedAction(cell);
        IsWaitingForInteraction = false;

        var isOverWork = ValidateTarget() && Vector2.Distance(Position2D, GetTargetPosition()) <= HoverReach;
        HighlightCell(isOverWork ? World.GetCell(GetTargetPosition()) : null);
        // Acting while hovering is opt-in; other helpers just show the highlight and begin once
        // released.
        if (!isOverWork || !DoActionWhenHoverCell)
            return;

        if (IsUsingAnimatorTriggerEvent)
            TriggerActionAnimation();
        else
            DoAction();
    }

    protected override void OnEntityEndDrag()
    {
        base.OnEntityEndDrag();
        Audio.Post("sfx_qvm_drop", SceneObject);
        AfterDropActions();
        HighlightCell(null);
    }

    /// <summary>Put down next to work, the helper starts on it without its usual delays.</summary>
    private void AfterDropActions()
    {
        // Searches anew from the place of the drop, again without the usual limits. A forced
        // retreat rules out work altogether.
        if (EnableWork && !ForceRetreat)
            AcquireTargetAlternative();
        if (
            ForceRetreat
            || !ValidateTarget()
            || Vector2.Distance(Position2D, GetValidPositionForTargeting()) > DropReach
        )
        {
            ChangeState(BaseCharacterState.Idle);
            return;
        }

        Face(GetValidPositionForTargeting());
        // Walk and not Action, because up to DropReach may remain; the walk switches to Action on
        // arrival if the cooldown allows.
        ChangeState(BaseCharacterState.Walk);
        // UpdateTimer takes elapsed time, so passing the delays winds the timer forward by their
        // sum: 3 + 1 = 4 seconds with the hammer rhino's defaults.
        m_BehaviourTimer.UpdateTimer(ActionDelay);
        m_BehaviourTimer.UpdateTimer(RetargetDelay);
        m_IsActionFromDrop = true;
    }

    private void UpdateCarried()
    {
        ChangeState(BaseCharacterState.PickedUp);
        if (PickupAttachmentPoint is { } hand)
            SetPosition(hand.Position2D);
        SetFacingDirection(FacingDirection.Front);
    }

    /// <summary>
    /// Fixes the start, curve and end before the first frame of the bounce. The curve is chosen by
    /// the holder's facing, or front if there is no holder, and goes by reference into the call
    /// that finds the end, which may replace it.
    /// </summary>
    private void BeginBounce()
    {
        var facing = HoldingCharacter?.FacingDirection ?? FacingDirection.Front;
        m_BounceStart = Position2D;
        m_BounceCurve = GetCancelDropAnimationCurveForDirection(facing);
        m_BounceEndX = GetCancelDropFinalPosition(facing.ToVector2Int(), ref m_BounceCurve).X;
        m_BodyCollider?.Enabled = false;
    }

    private void UpdateBounce()
    {
        DropWithCurve(StateElapsedTime, m_BounceStart, m_BounceEndX, m_BounceCurve);
        // The curve moves the helper across cells, so its cell is brought up to date at each step.
        UpdateCellCoord(Position2D);
        if (StateElapsedTime >= PickupParameters.DropDuration)
            ChangeState(BaseCharacterState.Idle);
    }
}
