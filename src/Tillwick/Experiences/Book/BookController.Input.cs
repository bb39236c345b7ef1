/*
 * Tracks a press and a drag separately, each by its pointer's id. OnPointerDown records the press,
 * OnUpdate watches how long it lasts and OnPointerClick reads it as a tap or a hold. OnBeginDrag
 * ends the press and takes over, so that one gesture is not handled as both. OnDrag moves the
 * pages through SetPageFlipBlend, and both the end of a drag and a long press hand over to
 * BeginReturnAnimation.
 */
namespace Tillwick.Experiences.Book;

/// <summary>
/// The pages answer the finger: a quick tap on an edge turns one leaf, a drag carries the pages with it (to the left
/// turns forward) and a release settles on the nearest position, a longer press stops a running turn.
/// </summary>
public sealed partial class BookController
    : IPointerDownHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const int NoPointer = -2;

    private int pointerDownID = NoPointer;
    private bool isPointerDown;
    private float pointerDownTime;
    private float dragPageBlend;
    private float dragPageOffset;
    private int dragPointerID = NoPointer;
    private bool isDragging;
    private bool dragSFXPlayed;

    public bool IsDragging => isDragging;

    public void OnPointerDown(PointerEvent e)
    {
        if (!m_Interactable)
            return;

        // A later press replaces an earlier one, whose click then no longer matches the id.
        pointerDownID = e.PointerId;
        isPointerDown = true;
        pointerDownTime = Time.UnscaledNow;
    }

    protected override void OnUpdate()
    {
        if (isPointerDown && isAnimatingPageFlip && Time.UnscaledNow - pointerDownTime > m_ClickTimeThreshold)
            StopFlipAnimation();

        if (isDragging && m_Inertia && Time.UnscaledDelta > 0f)
        {
            float frameVelocity = (pages.CurrentPageBlend - previousPageBlend) / Time.UnscaledDelta;
            // Moves the velocity part of the way to this frame's, which evens out jerky fingers: a
            // Delta of 0.02 closes a fifth of the gap, and 0.1 or more closes it all.
            pageVelocity += (frameVelocity - pageVelocity) * Math.Clamp(10f * Time.Delta, 0f, 1f);
        }
        // Kept up outside drags too, so that the difference taken above spans a single frame.
        previousPageBlend = pages.CurrentPageBlend;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!m_Interactable || e.PointerId != pointerDownID)
            return;

        if (Time.UnscaledNow - pointerDownTime <= m_ClickTimeThreshold)
        {
            if (IsOn(m_PrevTrigger, e.Position))
                ChangePreviousPage();
            else if (IsOn(m_NextTrigger, e.Position))
                ChangeNextPage();
        }
        else if (!isAnimatingPageFlip)
        {
            // The settle is bounded around where the press held the pages, not where some earlier drag began.
            dragPageBlend = pages.CurrentPageBlend;
            BeginReturnAnimation();
        }

        EndPress();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!m_Interactable || isDragging)
            return;

        StopFlipAnimation();
        dragPageOffset = 0f;
        dragPageBlend = previousPageBlend = pages.CurrentPageBlend;
        // Clears the press id, so a click from this same pointer is ignored, and stops OnUpdate
        // from timing the press.
        EndPress();
        dragPointerID = e.PointerId;
        isDragging = true;
        dragSFXPlayed = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!isDragging || e.PointerId != dragPointerID || Screen.Width <= 0)
            return;

        // Moving left is negative and so adds to the offset: at a sensitivity of 1, 480 pixels
        // left on a screen 1920 wide adds 0.25. The clamp keeps one drag within 1 of where it
        // began.
        dragPageOffset = Math.Clamp(dragPageOffset - m_DragPageSensitivity * (e.Delta.X / Screen.Width), -1f, 1f);
        pageSkip = false;
        // The sound plays at most once a drag, however often the finger crosses the halfway mark.
        if (!dragSFXPlayed && MathF.Abs(dragPageOffset) > 0.5f)
        {
            dragSFXPlayed = true;
            Post(m_PageFlipSFX);
        }
        SetPageFlipBlend(dragPageBlend + dragPageOffset);
    }

    public void OnEndDrag(PointerEvent e)
    {
        // m_Interactable is not asked here, so a drag already under way can still end and settle
        // after the book stops taking input.
        if (!isDragging || e.PointerId != dragPointerID)
            return;

        isDragging = false;
        dragPointerID = NoPointer;
        BeginReturnAnimation();
    }

    private void EndPress()
    {
        isPointerDown = false;
        pointerDownID = NoPointer;
    }

    private static bool IsOn(UIRect? edge, Vector2 position) => edge is not null && edge.ScreenRect.Contains(position);
}
