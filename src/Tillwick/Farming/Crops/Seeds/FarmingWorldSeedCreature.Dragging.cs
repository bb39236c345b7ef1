/*
 * Lets a seed be clicked, dragged by a pointer or steered by mind control. The pointer handlers
 * filter the input and track the pointer, then call the same begin, move and end steps that mind
 * control uses, where the real effects are. Begin sets IsDragging and tells the manager, each move
 * updates the marker and the chain preview, and the end either plants the seed or leaves it idle.
 * Pointer moves and releases are ignored unless IsDragging is set.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Reactions;

namespace Tillwick.Farming.Crops.Seeds;

// Being clicked, dragged by a pointer or steered by the hero's mind.
public sealed partial class FarmingWorldSeedCreature : IMindStateControllable
{
    private const string DragSpeedParameter = "qvm_drag_speed";
    private const float MaxDragSpeed = 100f;
    private const float LiftSeconds = 0.1f;
    private const float LiftEaseOut = 2f;

    private static readonly SoundId DragSound = new("sfx_qvm_drag");
    private static readonly SoundId DropSound = new("sfx_qvm_drop");

    public event Action? OnBeginDragAction;

    private static FarmingWorldMarkerManager? Markers => FarmingWorldMarkerManager.GetInstance();

    private bool IsCarriedByHero => m_Hero is not null && m_Hero.SeedCreaturePickup == this;

    public override bool WantsPointer => true;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (FarmingInputManager.FilterPointerEvent(pointer) || IsDragging)
            return;

        // Clicking a seed in the hero's hands puts it down; any other is made to wait for him.
        if (IsCarriedByHero)
        {
            m_Hero?.ForceDrop(FacingDirection.None);
            return;
        }

        StartWaitingForPlayerInteraction();
        FarmingInputManager.PointerClickThrough(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (FarmingInputManager.FilterPointerEvent(pointer) || !FarmingInputManager.GetCharacterInputEnabled())
            return;
        if (m_Hero is not { AllowDragging: true } || IsPlanting)
            return;

        // An earlier click may have sent the hero to fetch the seed, so that errand is cancelled.
        // This has to come before mind control begins, which clears the waiting flag.
        if (IsWaitingForPlayerInteraction && HoveredCell is { } cell)
            m_Hero.RemoveEnqueuedAction(cell);
        if (IsCarriedByHero)
            m_Hero.ForceDrop(FacingDirection.None);

        OnBeginMindControl();
        DragPointerData.Reset();
        Track(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (FarmingInputManager.FilterPointerEvent(pointer) || !IsDragging)
            return;

        // The speed is squared, so with a scale of 1 a velocity of 10 already reaches the cap of
        // 100 and faster drags sound the same.
        var speed = DragPointerData.GetDragVelocity().LengthSquared() * Parameters.DragSoundScale;
        Audio.SetParameter(DragSpeedParameter, Math.Min(speed, MaxDragSpeed));
        Track(pointer);
        OnMindControl(DragPointerData.WorldPosition.XY);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (FarmingInputManager.FilterPointerEvent(pointer) || !IsDragging)
            return;

        // Tracked once more so that the seed lands where the pointer was released.
        Track(pointer);
        StopTracking();
        // The velocity is given as zero, so a pointer release is never taken for a throw and the
        // cell alone decides about planting.
        OnEndMindControl(DragPointerData.WorldPosition.XY, Vector2.Zero, action: true);
    }

    public void OnBeginMindControl()
    {
        AnimateScale(ref ScaleRoutine, Parameters.DragScale, LiftSeconds, 0f, LiftEaseOut);
        Become(States.Dragged);
        StopWaiting();
        // Set before the event and the manager's notice, so listeners already see the seed as
        // dragged.
        IsDragging = true;
        Audio.Post(DragSound, SceneObject);
        OnBeginDragAction?.Invoke();
        Manager.OnSeedCreatureBeginDragged(this);
    }

    public void OnMindControl(Vector2 position)
    {
        // Clamped to the chunks and moved first, because the marker and preview below are for the
        // cell it is now over.
        SetPosition(World.ClampToChunks(position));
        Manager.OnSeedCreaturDragged(this);
        if (HoveredCell is { } cell && IsPlantable(cell))
            Markers?.SetHighlightedCell(cell, MarkerType.SQUARE);
        else
            Markers?.HidePlayerMarker();
        PreviewChain(HoveredCell);
    }

    /// <param name="action">Plant it, if it is let go gently over tilled soil.</param>
    public void OnEndMindControl(Vector2 worldPosition, Vector2 velocity, bool action)
    {
        StopWaiting();
        IsDragging = false;
        Manager.OnSeedCreatureDropped(this);
        ResetScale();
        SetPosition(World.ClampToChunks(worldPosition));
        FarmingPlantChainFeedback.ScaleDownAffectedEntities();

        // Both sides are squared, which saves a root: with a limit of 4, a speed of 2 plants and a
        // speed of 3 drops. Letting go where there is no cell also drops, as a null cell is not
        // plantable.
        if (action && velocity.LengthSquared() <= Parameters.DragThrowSqrMagnitude && IsPlantable(HoveredCell))
        {
            Markers?.HidePlayerMarker();
            BeginPlanting(PlantingMode.SeedControl);
        }
        else
        {
            Audio.Post(DropSound, SceneObject);
            Become(States.Idle);
        }
    }

    public Vector2 Get2DPosition() => Position2D;

    public void Set2DPosition(Vector2 position) => SetPosition(position);
}
