/*
 * Sets the target's local scale to one value on press and back to its resting value on release.
 * Both handlers go through Apply, which either writes the goal at once or has ScaleTo start a
 * routine that eases there frame by frame. The release relies on OnStart having run, as that is
 * where the resting scale is read.
 */
namespace Tillwick.Toolkit.Dragging;

/// <summary>Squashes its target while pressed and lets it spring back on release, at once or along curves.</summary>
public class PointDownScaler : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Its own object when unset.</summary>
    [Authored]
    public SceneObject? target;

    [Authored]
    public Vector3 pointerDownScale = new(0.9f);

    [Authored]
    public bool useCurve;

    [Authored]
    public float scaleDuration = 0.05f;

    /// <summary>
    /// Shapes the press, while scaleDownCurve shapes the release.
    /// </summary>
    [Authored]
    public Curve scaleUpCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public Curve scaleDownCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private Routine? scaleCoroutine;
    private Vector3 originalScale;

    protected override void OnStart()
    {
        target ??= SceneObject;
        originalScale = target.Transform.LocalScale;
    }

    public virtual void OnPointerDown(PointerEvent e) => Apply(scaleUpCurve, pointerDownScale);

    public virtual void OnPointerUp(PointerEvent e) => Apply(scaleDownCurve, originalScale);

    public void ScaleTo(Curve curve, Vector3 targetScale) =>
        RestartRoutine(ref scaleCoroutine, Scaling(curve, targetScale));

    private void Apply(Curve curve, Vector3 goal)
    {
        if (!target.IsAlive)
            return;

        if (useCurve)
            ScaleTo(curve, goal);
        else
            target.Transform.LocalScale = goal;
    }

    private IEnumerator<Wait> Scaling(Curve curve, Vector3 goal)
    {
        if (!target.IsAlive)
            yield break;

        // Starting from the scale as it stands lets a release in mid-press carry on without a
        // jump.
        var start = target.Transform.LocalScale;
        var time = 0f;
        while (time < scaleDuration)
        {
            var share = Math.Clamp(curve.Evaluate(time / scaleDuration), 0f, 1f);
            // From 1 to 0.9, a share of 0.5 gives 0.95.
            target.Transform.LocalScale = start + (goal - start) * share;
            time = Math.Clamp(time + Time.Delta, 0f, scaleDuration);
            yield return Wait.EndOfFrame;
        }
        // Lands on the goal whatever the curve ends at, and at once when the duration is zero.
        target.Transform.LocalScale = goal;
    }
}
