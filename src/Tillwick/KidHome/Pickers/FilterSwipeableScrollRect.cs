/*
 * Selects a filter through the base strip, then slides the content to a fixed position when the
 * index lies outside a middle band. SetSelectedIndex picks the target, ScrollTo replaces a running
 * slide, and Scroll moves the content frame by frame. The inherited scrollCoroutine holds the
 * running slide.
 */
namespace Tillwick.KidHome.Pickers;

/// <summary>
/// A swipeable strip of filters that slides its content to one end when the selection nears that end, so that the
/// chosen filter never sits half out of view.
/// </summary>
public sealed class FilterSwipeableScrollRect : SwipeableScrollRect
{
    [Authored]
    public int minIndexUntilAutoScroll = 1;

    [Authored]
    public int maxIndexUntilAutoScroll = 3;

    [Authored]
    public float positionToMoveOnMinValueReached = -1f;

    [Authored]
    public float positionToMoveOnMaxValueReached = 2f;

    [Authored]
    public Curve autoScrollCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    public float autoScrollDuration = 0.5f;

    public override void SetSelectedIndex(int index)
    {
        base.SetSelectedIndex(index);
        // Both bounds are exclusive: with the defaults 1 and 3, index 0 slides to -1, index 4 to
        // 2, and 1 to 3 start no slide.
        if (index < minIndexUntilAutoScroll)
            ScrollTo(positionToMoveOnMinValueReached);
        else if (index > maxIndexUntilAutoScroll)
            ScrollTo(positionToMoveOnMaxValueReached);
    }

    private void ScrollTo(float target)
    {
        // Two slides running together would both write the content's position.
        scrollCoroutine?.Stop();
        scrollCoroutine = StartRoutine(Scroll(target));
    }

    private IEnumerator<Wait> Scroll(float target)
    {
        var content = scrollRect.Content;
        var from = content.LocalPosition[Axis];
        var t = 0f;
        while (t < autoScrollDuration)
        {
            yield return Wait.EndOfFrame;
            t += Time.UnscaledDelta;
            var k = Math.Clamp(autoScrollCurve.Evaluate(autoScrollDuration > 0f ? t / autoScrollDuration : 1f), 0f, 1f);
            // Read afresh each frame, so that only the coordinate along Axis is overwritten.
            var position = content.LocalPosition;
            var value = from + (target - from) * k;
            content.LocalPosition = Axis == 0 ? position with { X = value } : position with { Y = value };
        }
        scrollCoroutine = null;
    }
}
