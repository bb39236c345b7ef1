/*
 * Lets the player pick the hero up with the pointer, carry him about and set him down, and handles
 * clicks on him. OnBeginDrag starts the drag and OnDrag only stores the latest pointer event; the
 * moving is done in UpdateCharacterDrag, which is handed the camera's movement. A drag ends
 * through EndDrag or CancelDrag, and both call LetGo first. After that the hero joins a drag of
 * the ground that is still going on, is taken by a drop handler, or lands and starts what his cell
 * offers.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Entities;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Farming.Hero.Character;

// Dragging and clicking the hero himself.
public sealed partial class TillwickCharacterController
    : IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerClickHandler,
        IPointerDownHandler
{
    private const string SFX_DRAG = "sfx_qvm_drag";
    private const string SFX_DROP = "sfx_qvm_drop";
    private const float DragScaleSeconds = 0.1f;
    private const float DragScaleEase = 2f;
    private const float DragOffsetKeptPerFrame = 0.1f;

    private PointerEvent? m_LastPointerEvent;
    private Vector2 m_DragOffset;
    private float m_DragStartTime;
    private Routine? m_ScaleRoutine;
    private FarmingWorldEntity? m_HoveredEntity;

    public bool AllowDragging { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Worked out anew from the screen position at each read, so it follows a scrolling camera even
    /// when the pointer rests. It needs a stored pointer event.
    /// </summary>
    private Vector2 DragPointerPosition => FarmingInputManager.GetPointerWorldPosition(m_LastPointerEvent!.Position).XY;

    // Taking the press keeps it from the ground, so that the click and the drag come here too.
    public void OnPointerDown(PointerEvent eventData) { }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (!AcceptsPointer(eventData))
            return;

        // A click while he plants grass on a crop cell only stops the planting.
        if (CurrentState == m_PlantGrassState && m_PlantGrassState.TargetCell is { IsCrop: true })
        {
            m_PlantGrassState.Stop();
            return;
        }

        if (!eventData.IsDragging && CurrentState is TillwickBathState bath)
            bath.Leave();
        if (eventData.IsDragging || CurrentState != IdleState)
            return;

        // When he lacks what plowing needs, the click means putting the item down. CancelDrop is
        // set before the state is entered, so that the state finds it.
        if (HasPickup && !m_PlowingState.HasRequiredItems())
        {
            DropPickupState.CancelDrop = true;
            StateMachine.ChangeState(DropPickupState);
            return;
        }

        // Otherwise anything he carries is tossed to the front and the click is passed on.
        ForceDrop(FacingDirection.Front);
        FarmingInputManager.PointerClickThrough(eventData);
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        var isBeingSteered = IsUsingDirectInput && Input.AnyInput;
        if (
            !AcceptsPointer(eventData)
            || !AllowDragging
            || isBeingSteered
            || !FarmingInputManager.GetCharacterInputEnabled()
            || !StateMachine.CanTransitionTo(DragState)
        )
            return;

        // Set before the sync below, because GetCharacterPreferredDragState answers DragState only
        // while this is true.
        IsDragging = true;
        m_DragStartTime = Time.Now;
        m_LastPointerEvent = eventData;
        // The gap between hero and pointer, which keeps him from jumping when grabbed: at (5, 2)
        // with the pointer at (4.8, 2.5) it is (0.2, -0.5). The pointer event must be stored
        // first.
        m_DragOffset = WorldPosition2D - DragPointerPosition;
        FarmingCharacterDragUtility.SyncPlayerAndCameraStates();
        FarmingUtilities.AnimateScale(this, ref m_ScaleRoutine, CHAR_DRAG_SCALE, DragScaleSeconds, 0f, DragScaleEase);
        SFXUtility.TriggerSfx(SceneObject, SFX_DRAG);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (IsDragging && AcceptsPointer(eventData))
            m_LastPointerEvent = eventData;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (IsDragging && AcceptsPointer(eventData))
            EndDrag();
    }

    public void CancelDrag()
    {
        if (!IsDragging)
            return;

        // Unlike EndDrag, this plays no drop sound, adds no drag time and calls no drop handler.
        LetGo();
        // Another state has already taken over, so only the camera is brought up to date and his
        // state is left alone.
        if (CurrentState != DragState)
        {
            FarmingCharacterDragUtility.SyncCameraState();
        }
        else if (FarmingCharacterDragUtility.GetCharacterPreferredDragState() == DragBackgroundState)
        {
            FarmingCharacterDragUtility.SyncPlayerAndCameraStates();
        }
        else
        {
            // Dropped from wherever he hung, over the sea too, he lands as if let go, but sets to no work.
            FarmingCharacterDragUtility.SyncCameraState();
            DragState.DropState = null;
            DragState.BeginExit();
        }
    }

    /// <summary>The hero was dragged into something: he flinches and loses what he carries.</summary>
    public void DragHit()
    {
        if (!CHAR_USE_DRAGHIT_ANIMATION || CurrentState is not TillwickDragStateBase drag)
            return;

        drag.Hit();
        // The item flies off the way he was last moving.
        ForceDrop(LastMoveDirection);
    }

    /// <summary>Keeps the dragged hero under the pointer, also while the camera scrolls.</summary>
    public void UpdateCharacterDrag(Vector3 cameraPositionDelta)
    {
        if (!FarmingInputManager.IsMouseMode || m_LastPointerEvent is null)
            return;

        WorldPosition2D = KeepWithinContext(DragPointerPosition + m_DragOffset + cameraPositionDelta.XY);
        // A tenth of the gap is left after each call, 1 then 0.1 then 0.01, so he slides under the
        // pointer within a few updates.
        m_DragOffset *= DragOffsetKeptPerFrame;
        ProcessDragMarker();
        UpdateHover();
    }

    /// <summary>Carries the hero along with a drag of the ground.</summary>
    public void UpdateCameraDrag(Vector3 cameraPositionDelta)
    {
        var position = WorldPosition + cameraPositionDelta;
        // The order of the tests matters: KeepPositionWithinSafeZone changes the position, so it
        // may run only for a drag of the ground with the safe zone switched on.
        var wasPulledBack =
            CHAR_DRAG_BG_USE_SAFEZONE
            && CurrentState == DragBackgroundState
            && FarmingCharacterDragUtility.KeepPositionWithinSafeZone(ref position);
        if (wasPulledBack && CHAR_DRAG_BG_SAFEZONE_DISABLES_COLLIDER)
            SetPhysicalColliderEnabled(false);

        WorldPosition2D = position.XY;
    }

    private static bool AcceptsPointer(PointerEvent eventData) =>
        FarmingInputManager.IsMouseMode && !FarmingInputManager.FilterPointerEvent(eventData);

    private static Vector2 KeepWithinContext(Vector2 position)
    {
        if (
            FarmingWorldContextManager.AllowChangeContextWhenDragging
            || FarmingWorldContextManager.CurrentContext is not { } context
        )
            return position;

        // A point that belongs to another context is replaced by the nearest one in the current
        // context, so he stops at its border.
        return FarmingWorldContextManager.GetContextFromPosition(position) == context
            ? position
            : context.ClosestPoint(position);
    }

    private void ProcessDragMarker()
    {
        // What would take the drop comes first: an entity, then a building with a marker area.
        // Only without these does the marker show the work on the cell.
        switch (OverlapDetector.GetFirstDropHandler())
        {
            case FarmingWorldEntity entity:
                MarkerManager.SetHighlightedEntity(entity, MarkerType.SQUARE);
                break;
            case FarmingWorldBuilding { MarkerRect: { } area }:
                MarkerManager.SetHighlightedRect(area.GetWorldRect(), MarkerType.SQUARE);
                break;
            default:
                var next = GetGotoStateFromCell(CurrentCell);
                // The cell is marked only if letting go there would start work that he has the
                // items for.
                var hasWork = next != IdleState && next.HasRequiredItems(CurrentCell);
                MarkerManager.SetHighlightedCell(hasWork ? CurrentCell : null, MarkerType.SQUARE);
                break;
        }
    }

    private void UpdateHover()
    {
        if (CurrentCell is null)
            return;

        // A collectable's cell counts as empty, which also ends the hover over the entity before
        // it.
        var entity = CurrentCell.IsCollectable ? null : CurrentCell.GetAttachedEntity();
        // An entity destroyed while hovered is not told that the hover ended.
        if (entity != m_HoveredEntity && m_HoveredEntity.IsAlive)
            m_HoveredEntity.OnPlayerHoverEnd();

        m_HoveredEntity = entity;
        entity?.OnPlayerHoverBegin();
    }

    private void LetGo()
    {
        // Cleared before either caller asks for the preferred state, which would otherwise still
        // be DragState.
        IsDragging = false;
        FarmingUtilities.AnimateScale(this, ref m_ScaleRoutine, 1f, DragScaleSeconds, DragScaleEase, DragScaleEase);
    }

    private void EndDrag()
    {
        LetGo();
        SFXUtility.TriggerSfx(SceneObject, SFX_DROP);
        ClearHighlight();
        FarmingPlayerMemento.AddElapsedDragTime(Time.Now - m_DragStartTime);
        // The ground is still being dragged, so he goes along with it and is not dropped yet.
        if (FarmingCharacterDragUtility.GetCharacterPreferredDragState() == DragBackgroundState)
        {
            FarmingCharacterDragUtility.SyncPlayerAndCameraStates();
            return;
        }

        FarmingCharacterDragUtility.SyncCameraState();
        // A drop handler may put him into a state of its own; he lands only if his state is still
        // the same afterwards.
        var stateBeforeDrop = CurrentState;
        OverlapDetector.OnCharacterDropped();
        if (CurrentState == stateBeforeDrop)
            Land();
    }

    private void Land()
    {
        // The cell is refreshed first, because the next state is chosen from it.
        UpdateCurrentCell();
        var next = GetGotoStateFromCell(CurrentCell);
        if (next == InteractState)
        {
            StateMachine.ChangeState(InteractState, CurrentCell);
        }
        else if (CurrentState == DragState || CurrentState == WalkingState)
        {
            // The next state is handed over before the exit begins, so that DragState has it when
            // he comes down.
            DragState.DropState = next;
            DragState.BeginExit();
        }
        else if (CurrentState == FlyingState)
        {
            FlyingState.BeginExit();
        }
        else
        {
            ChangeToIdleState();
        }
    }

    // The routine that shrinks him back does not survive being hidden.
    protected override void OnDisable()
    {
        IsDragging = false;
        Transform.LocalScale = Vector3.One;
    }
}
