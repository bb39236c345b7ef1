/*
 * Runs one step per frame, in either update or late update as lateUpdate says. Without
 * smoothFollow the object sits on the target plus offset; with it, the object closes in along a
 * curve and then switches to the direct mode.
 */
namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Moves an object after a target, at once or by catching up with it.</summary>
public sealed class Follow : Component
{
    [Authored]
    public Transform? target;

    [Authored]
    public Vector3 offset;

    [Authored]
    private float smoothTime = 0.3f;

    [Authored]
    private float snapDistance = 0.1f;

    [Authored]
    private Curve speedOverTime = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    private bool lateUpdate = true;

    private float timerCount;

    /// <summary>Switches itself off once the target is reached.</summary>
    [Authored]
    public bool smoothFollow
    {
        get;
        // Each assignment restarts the curve, even when the value stays the same.
        set => (field, timerCount) = (value, 0f);
    }

    protected override void OnUpdate()
    {
        if (!lateUpdate)
            Step();
    }

    protected override void OnLateUpdate()
    {
        if (lateUpdate)
            Step();
    }

    private void Step()
    {
        if (target.OrNull is not { } followed)
            return;

        var goal = followed.Position + offset;
        if (!smoothFollow)
        {
            Transform.Position = goal;
            return;
        }

        timerCount += Time.Delta;
        // Share of the remaining distance, not of the whole way. With the defaults, 0.15 seconds
        // in gives 0.15 / 0.3 = 0.5, so that frame halves the gap; from 0.3 seconds on the share
        // is 1.
        var share = Scalar.Clamp01(speedOverTime.Evaluate(timerCount / smoothTime));
        Transform.Position = Vector3.Lerp(Transform.Position, goal, share);
        if (Vector3.Distance(Transform.Position, followed.Position) <= snapDistance)
            smoothFollow = false;
    }
}
