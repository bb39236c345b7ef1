using Tillwick.Farming.Hero.Pointers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Hero.Controls;

// From screen points to cells, and the handlers that hear of them.
public sealed partial class FarmingInputManager
{
    private const float RetryRayOffset = 5f;

    private static readonly List<ICellPressHandler> CellPressHandlers = [];
    private static readonly List<ICellReleaseHandler> CellReleaseHandlers = [];
    private static readonly List<ICellClickHandler> CellClickHandlers = [];
    private static readonly List<ICellBeginHoldHandler> CellBeginHoldHandlers = [];
    private static readonly List<ICellEndHoldHandler> CellEndHoldHandlers = [];

    public enum CellEventType
    {
        Default,
        Pressed,
        Released,
        Clicked,
        BeginHold,
        EndHold,
    }

    public static void AddCellEventHandler(object behaviour) => SetRegistered(behaviour, true);

    public static void RemoveCellEventHandler(object behaviour) => SetRegistered(behaviour, false);

    public static void SendPressed(FarmingWorldCell? cell) =>
        Send(CellPressHandlers, cell, CellEventType.Pressed, static (handler, cell) => handler.OnCellPressed(cell));

    public static void SendReleased(FarmingWorldCell? cell) =>
        Send(CellReleaseHandlers, cell, CellEventType.Released, static (handler, cell) => handler.OnCellReleased(cell));

    public static void SendClicked(FarmingWorldCell? cell) =>
        Send(CellClickHandlers, cell, CellEventType.Clicked, static (handler, cell) => handler.OnCellClicked(cell));

    public static void SendBeginHold(FarmingWorldCell? cell) =>
        Send(
            CellBeginHoldHandlers,
            cell,
            CellEventType.BeginHold,
            static (handler, cell) => handler.OnCellBeginHold(cell)
        );

    public static void SendEndHold(FarmingWorldCell? cell) =>
        Send(CellEndHoldHandlers, cell, CellEventType.EndHold, static (handler, cell) => handler.OnCellEndHold(cell));

    /// <summary>Passes a click that something else received on to the cell under it.</summary>
    public static void PointerClickThrough(PointerEvent eventData) =>
        SendClicked(GetCellFromPointerPosition(GetPointerWorldPosition(eventData.Position).XY));

    /// <summary>The one place where world objects ask whether to ignore a pointer event; none is ignored.</summary>
    public static bool FilterPointerEvent(PointerEvent eventData) => false;

    /// <summary>The point of the ground under a screen point.</summary>
    public static Vector3 GetPointerWorldPosition(Vector2 screenPosition)
    {
        if (Camera.Main is not { } camera)
            return Vector3.Zero;

        var ray = camera.ScreenRay(screenPosition);
        if (ray.HitsDepth(0f, out var point))
            return point;

        EngineLog.Error($"Pointer World Position ray failed.{Details()}Retrying with Z offset.");
        ray = ray with { Origin = ray.Origin - Vector3.UnitZ * RetryRayOffset };
        if (ray.HitsDepth(0f, out point))
            return point;

        EngineLog.Error($"Pointer World Position ray failed again.{Details()}");
        return Vector3.Zero;

        string Details() =>
            $"\nPointer Screen Pos : {screenPosition}\nCamera Pos : {camera.Transform.Position}\nRay : {ray}";
    }

    /// <summary>
    /// The cell at a position, or the one below it when its crop reaches up that far, or the thing to use that stands
    /// there does and the cell at the position has none of its own: a click on the top of the mailbox is for the
    /// mailbox, not for the ground behind it.
    /// </summary>
    public static FarmingWorldCell? GetCellFromPointerPosition(Vector2 position)
    {
        if (World.GetCell(position) is not { } cell)
            return null;

        var below = World.GetCell(cell.WorldCoordinate + Vector2Int.Down);
        if (below?.AttachedCrop is { } crop && crop.IsPositionOverCrop(position))
            return below;
        return !cell.IsInteractable && below is not null && StandsOver(below, position) ? below : cell;
    }

    private static bool StandsOver(FarmingWorldCell cell, Vector2 position) =>
        cell.IsInteractable
        && cell.AttachedInteractable is FarmingWorldInteractable interactable
        && interactable.IsInteractEnabled()
        && interactable.Get<MarkerRect>()?.GetWorldRect().Contains(position) == true;

    private static void SetRegistered(object behaviour, bool isRegistered)
    {
        Update(CellPressHandlers);
        Update(CellReleaseHandlers);
        Update(CellClickHandlers);
        Update(CellBeginHoldHandlers);
        Update(CellEndHoldHandlers);

        void Update<T>(List<T> handlers)
        {
            if (behaviour is not T handler)
                return;

            if (isRegistered)
                handlers.Add(handler);
            else
                handlers.Remove(handler);
        }
    }

    private static void Send<T>(
        List<T> handlers,
        FarmingWorldCell? cell,
        CellEventType type,
        Action<T, FarmingWorldCell> deliver
    )
        where T : ICellEventHandler
    {
        if (cell is null)
            return;

        foreach (var handler in handlers)
        {
            if (handler.ValidateCellTouchEvent(cell, type))
                deliver(handler, cell);
        }
    }
}
