/*
 * Carries positions both ways between a scroll view and its optional bars while enabled. Scrolling
 * sets the bars without their event and hides those with nothing to scroll; moving a bar sets the
 * view's position on that axis.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Keeps a scroll view and its farm scrollbars in step.</summary>
public sealed class FarmingScrollbarHelper : Component
{
    [Authored]
    private FarmingScrollbar? m_HorizontalScrollbar;

    [Authored]
    private FarmingScrollbar? m_VerticalScrollbar;

    private ScrollView scrollRect = null!;

    /// <summary>
    /// ScrollRectTweener asks this before it snaps and during the snap, so that a held bar wins
    /// over the animation.
    /// </summary>
    public bool IsScrollbarInUse() => IsInUse(m_HorizontalScrollbar) || IsInUse(m_VerticalScrollbar);

    protected override void OnEnable()
    {
        scrollRect = Require<ScrollView>();
        scrollRect.Scrolled.Add(OnScrolled);
        m_HorizontalScrollbar?.OnValueChanged += OnHorizontalBarMoved;
        m_VerticalScrollbar?.OnValueChanged += OnVerticalBarMoved;
    }

    protected override void OnDisable()
    {
        scrollRect.Scrolled.Remove(OnScrolled);
        m_HorizontalScrollbar?.OnValueChanged -= OnHorizontalBarMoved;
        m_VerticalScrollbar?.OnValueChanged -= OnVerticalBarMoved;
    }

    private static bool IsInUse(FarmingScrollbar? bar) => bar is { IsPressed: true } or { IsDragging: true };

    // Set silently, so that the two do not answer each other for ever.
    private void OnScrolled(Vector2 position)
    {
        // A bar the player holds ignores this, so the view's answer to a drag cannot pull the
        // handle away.
        m_HorizontalScrollbar?.Set(position.X, false);
        m_VerticalScrollbar?.Set(position.Y, false);

        var overflow = scrollRect.Content.Size - scrollRect.Viewport.Size;
        // The bar's whole object is switched off where the content fits the viewport, and comes
        // back on a later scroll event that finds an overflow.
        m_HorizontalScrollbar?.SceneObject.SetActive(overflow.X > 0f);
        m_VerticalScrollbar?.SceneObject.SetActive(overflow.Y > 0f);
    }

    private void OnHorizontalBarMoved(float value) => scrollRect.HorizontalPosition = value;

    private void OnVerticalBarMoved(float value) => scrollRect.VerticalPosition = value;
}
