/*
 * Compares the element's place in the viewport with that of the frame before and scales it by the
 * difference, longer along the movement and thinner across it. Without a scroll view above, it
 * does nothing.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Stretches an element along the way it scrolls.</summary>
[ExecutionOrder(2000)]
public sealed class ScrollSmearAnimator : Component
{
    private const float SmoothingRate = 20f;

    [Authored]
    private UIRect m_AffectedTransform;

    [Authored]
    private float m_MaxRatio = 0.2f;

    [Authored]
    private float m_SmearAmount = 0.02f;

    [Authored]
    private float m_SmearSmoothing = 0.2f;

    private UIRect? viewport;
    private Vector2? prevRelativePosition;
    private float smoothSmear;

    protected override void OnEnable()
    {
        viewport = GetInParents<ScrollView>()?.Viewport;
        prevRelativePosition = null;
        smoothSmear = 0f;
    }

    protected override void OnLateUpdate()
    {
        if (viewport is null)
            return;

        // On the first frame after enabling there is no earlier position, so the movement counts
        // as zero. Moving 5 units up at 0.02 gives a stretch of 0.1, hence a scale heading for 0.9
        // wide and 1.1 high.
        var position = viewport.PointToLocal(m_AffectedTransform.Position).XY;
        var stretch = Vector2.Min(
            Vector2.Abs(position - (prevRelativePosition ?? position)) * m_SmearAmount,
            new(m_MaxRatio)
        );
        prevRelativePosition = position;
        smoothSmear = Scalar.Lerp(
            smoothSmear,
            stretch.X - stretch.Y,
            Scalar.Clamp01(Time.UnscaledDelta * SmoothingRate / m_SmearSmoothing)
        );
        m_AffectedTransform.LocalScale = new(1f + smoothSmear, 1f - smoothSmear, 1f);
    }
}
