using Tillwick.Farming.UI.Focus;

namespace Tillwick.Farming.UI.Screens;

/// <summary>The dimmed sheet behind a pop-up: a press gives the pop-up its selection back, and a click dismisses it.</summary>
public sealed class FarmingPopupBackdrop : Component, IPointerDownHandler, IPointerClickHandler, IDragHandler
{
    [Authored]
    private bool allowClickEventsAfterDrag = true;

    public Graphic? AttachedGraphic => Get<Graphic>();

    /// <summary>The primary mouse button, or any touch.</summary>
    public static bool IsValidPointer(PointerEvent e) => e.IsPrimary || e.PointerId >= 0;

    public void SetOverrideSorting(SortingLayer sortingLayer, int sortingOrder)
    {
        if (Get<Canvas>() is not { } canvas)
            return;

        canvas.OverrideSorting = true;
        canvas.SortingLayer = sortingLayer;
        canvas.SortingOrder = sortingOrder;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (IsValidPointer(e))
            GetInParents<IRestoreSelectionHandler>()?.RestoreSelection();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsValidPointer(e) && (allowClickEventsAfterDrag || !e.IsDragging))
            GetInParents<IScreenDismissHandler>()?.Dismiss();
    }

    // Taking the drag keeps it from the world behind.
    public void OnDrag(PointerEvent e) { }
}
