/*
 * Each update adds frame time to a timer and places the object between the two points by the
 * curve's value at the elapsed share, until EndMovement clears the timer and stops it. SetUp or
 * StartAnimation sets it going.
 */
namespace Tillwick.Toolkit.Motion;

/// <summary>Travels between two points of the world along a curve.</summary>
public class UIMovingObject : Component
{
    public enum UpdateTime
    {
        Scaled,
        Unscaled,
    }

    [Authored]
    private Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private UpdateTime updateMode;

    [Authored]
    private Vector3 startPosition;

    [Authored]
    private Vector3 endPosition;

    [Authored]
    private float duration;

    [Authored]
    private bool animate;

    private float timer;

    public void SetUp(Vector3 startPos, Vector3 endPos, float duration, bool startAnimation) =>
        (startPosition, endPosition, this.duration, animate) = (startPos, endPos, duration, startAnimation);

    public void StartAnimation() => animate = true;

    /// <summary>
    /// Clearing the timer lets the next StartAnimation begin at the start point.
    /// </summary>
    public virtual void EndMovement() => (timer, animate) = (0f, false);

    protected override void OnUpdate()
    {
        if (!animate)
            return;

        timer += updateMode == UpdateTime.Scaled ? Time.Delta : Time.UnscaledDelta;
        // With a duration of 2 and a timer of 0.5 the curve is read at 0.25. A duration of zero
        // reads it at 1 and ends in the same update.
        Transform.Position = Vector3.Lerp(
            startPosition,
            endPosition,
            Scalar.Clamp01(curve.Evaluate(duration > 0f ? timer / duration : 1f))
        );
        if (timer >= duration)
            EndMovement();
    }
}
