/*
 * Keeps press and drag as separate flags set by the pointer callbacks; AutoScrollOnSelection reads
 * IsPointerDown to leave a held bar alone.
 */
namespace Tillwick.Toolkit.Scrolling;

/// <summary>Knows whether a pointer is on the scroll bar beside it.</summary>
public sealed class ScrollPointerStatus
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IEndDragHandler
{
    private ScrollBar? scrollBar;

    public bool IsPointerDown { get; private set; }

    public bool IsDragging { get; private set; }

    public void OnPointerDown(PointerEvent e) => IsPointerDown = true;

    public void OnPointerUp(PointerEvent e) => IsPointerDown = false;

    /// <summary>
    /// A drag by a secondary pointer, or on a missing or non-interactable bar, sets this to false.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => IsDragging = e.IsPrimary && scrollBar is { IsInteractable: true };

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    protected override void OnEnable() => scrollBar = Get<ScrollBar>();

    /// <summary>
    /// Resets both flags, so a release missed while disabled cannot leave them stuck at true.
    /// </summary>
    protected override void OnDisable() => IsPointerDown = IsDragging = false;
}
