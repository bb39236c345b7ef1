/*
 * Moves a draggable entity with the pointer and puts it down where landing is allowed. OnBeginDrag
 * sets IsDragging, without which OnDrag and OnEndDrag ignore their events; each of the three feeds
 * the pointer to Track and then calls its hook for subclasses. Between events OnUpdate calls
 * FollowPointer, so the entity keeps up while the camera moves. Clicks outside a drag are passed
 * through to what lies beneath.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Zones;
using PointerData = Tillwick.Farming.Hero.Controls.FarmingInputManager.PointerData;

namespace Tillwick.Farming.World.Entities;

// Being dragged by the pointer, and letting clicks through to the cell underneath.
public partial class FarmingWorldEntity
    : IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerClickHandler,
        IPointerFilter
{
    private PointerData? m_DragPointer;
    private PointerEvent? m_LastPointerEvent;
    private Vector2 m_LastValidLandingPosition;

    public virtual bool IsDraggable => false;

    /// <summary>Presses, holds and drags on any other entity belong to the ground under it.</summary>
    public virtual bool WantsPointer => IsDraggable;
    public bool IsDragging { get; protected set; }
    public FarmingWorldCell? HoveredCell { get; protected set; }

    /// <summary>The pointer of the current or the last drag.</summary>
    protected PointerData DragPointerData => m_DragPointer ??= new PointerData();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsDragging && !FarmingInputManager.FilterPointerEvent(pointer))
            FarmingInputManager.PointerClickThrough(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!AcceptsDrag(pointer) || !FarmingInputManager.GetCharacterInputEnabled())
            return;

        IsDragging = true;
        // The starting place is the first fallback, so a drag that never crosses allowed ground
        // ends where it began.
        m_LastValidLandingPosition = Position2D;
        DragPointerData.Reset();
        Track(pointer);
        OnEntityBeginDrag();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!AcceptsDrag(pointer) || !IsDragging)
            return;

        // Tested before the move, so this remembers the place reached by the previous event.
        if (LandingZone.IsLandingAllowed(Position2D))
            m_LastValidLandingPosition = Position2D;

        Track(pointer);
        MoveWithinWorld(DragPointerData.WorldPosition.XY);
        AnimateScale(ref ScaleRoutine, TillwickCharacterController.CHAR_DRAG_SCALE, SettleSeconds, 0f, SettleEase);
        OnEntityDrag();
        // Touch inspection ends the drag at once; the pointer's own end event is then ignored,
        // because IsDragging is already false.
        if (FarmingCropInspectionManager.GetIsInTouchInspectMode())
            OnEndDrag(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!AcceptsDrag(pointer) || !IsDragging)
            return;

        IsDragging = false;
        Track(pointer);
        var mayLand = LandingZone.IsLandingAllowed(Position2D);
        MoveWithinWorld(mayLand ? Position2D + DragPointerData.WorldDelta.XY : m_LastValidLandingPosition);
        OnEntityEndDrag();
        ResetScale();
    }

    protected virtual void OnEntityBeginDrag() { }

    protected virtual void OnEntityDrag() { }

    protected virtual void OnEntityEndDrag() { }

    protected void Track(PointerEvent pointer)
    {
        m_LastPointerEvent = pointer;
        DragPointerData.UpdatePointerPosition(pointer);
    }

    /// <summary>Lets go of the pointer, so that being steered by something else later does not follow it.</summary>
    protected void StopTracking() => m_LastPointerEvent = null;

    private bool AcceptsDrag(PointerEvent pointer) => IsDraggable && !FarmingInputManager.FilterPointerEvent(pointer);

    /// <summary>Keeps up with a resting pointer while the camera moves under it.</summary>
    private void FollowPointer()
    {
        if (m_LastPointerEvent is null)
            return;

        DragPointerData.UpdatePointerPosition(m_LastPointerEvent);
        // Only the transform moves. With a record, Position2D stays at the last drag event, and
        // the landing tests use that.
        Transform.Position = DragPointerData.WorldPosition;
    }

    /// <summary>
    /// Clamping to the chunks keeps a pointer outside the world from dragging the entity out with
    /// it.
    /// </summary>
    private void MoveWithinWorld(Vector2 position) => SetPosition(ParentWorld.ClampToChunks(position));
}
