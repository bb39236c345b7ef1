/*
 * Fades up to four edge graphics in or out as the view scrolls. Evaluate runs on each scroll event
 * and once on enabling, and decides per edge from the overflow and the normalized position, on the
 * axes the view scrolls. Show starts a fade only when the decision changes.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Shades each edge of a scroll view beyond which there is more to see.</summary>
public sealed class ScrollRectFadeGradient : Component
{
    /// <summary>
    /// Share of the scroll range that counts as being at the end: at 0.01 the left edge stays
    /// clear, at 0.03 it is shaded.
    /// </summary>
    private const float EndZone = 0.02f;

    [Authored]
    private ScrollView scrollRect;

    [Authored]
    private Graphic? bottomGradient;

    [Authored]
    private Graphic? topGradient;

    [Authored]
    private Graphic? leftGradient;

    [Authored]
    private Graphic? rightGradient;

    [Authored]
    private float m_CrossfadeDuration = 0.2f;

    /// <summary>
    /// Null means undecided. It equals neither true nor false, so the first decision after enabling
    /// sets every graphic it concerns, whatever alpha that had before.
    /// </summary>
    private bool? showTopGradient,
        showBottomGradient,
        showLeftGradient,
        showRightGradient;

    protected override void OnEnable()
    {
        showTopGradient = showBottomGradient = showLeftGradient = showRightGradient = null;
        scrollRect.Scrolled.Add(Evaluate);
        Evaluate(scrollRect.NormalizedPosition);
    }

    protected override void OnDisable() => scrollRect.Scrolled.Remove(Evaluate);

    private void Evaluate(Vector2 position)
    {
        var overflow = scrollRect.Content.Size - scrollRect.Viewport.Size;
        if (scrollRect.Horizontal)
        {
            Show(leftGradient, ref showLeftGradient, overflow.X > 0f && position.X > EndZone);
            Show(rightGradient, ref showRightGradient, overflow.X > 0f && position.X < 1f - EndZone);
        }
        if (scrollRect.Vertical)
        {
            Show(bottomGradient, ref showBottomGradient, overflow.Y > 0f && position.Y > EndZone);
            Show(topGradient, ref showTopGradient, overflow.Y > 0f && position.Y < 1f - EndZone);
        }
    }

    private void Show(Graphic? gradient, ref bool? isShown, bool isWanted)
    {
        if (isShown != isWanted)
            gradient?.CrossFadeAlpha(isWanted ? 1f : 0f, m_CrossfadeDuration);
        isShown = isWanted;
    }
}
