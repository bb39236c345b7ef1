/*
 * Animates one transition at a time for the controller, from which it reads the target, curves and
 * duration. MoveTo records the start and enables the component, OnLateUpdate turns elapsed time
 * into progress, and Show applies it. At full progress the component disables itself and reports
 * back.
 */
namespace Tillwick.App.Widgets;

/// <summary>Runs the transitions of a <see cref="LiteHiderController"/>, which is itself disabled while it hides.</summary>
public sealed class LiteHiderHelper : Component
{
    [Authored]
    public bool useUnescaledTime;

    private Vector2 start;
    private Vector2 target;
    /// <summary>
    /// Null means that no transition is running.
    /// </summary>
    private float? startTime;
    private bool isHiding;

    private LiteHiderController Controller => field ??= Require<LiteHiderController>();

    private float Now => useUnescaledTime ? Time.UnscaledNow : Time.Now;

    public void MoveTo(Vector3 nextTarget, bool hiding, bool instant = false)
    {
        Enabled = true;
        (startTime, isHiding) = (Now, hiding);
        (start, target) = (Controller.targetTransform?.AnchoredPosition ?? default, nextTarget.XY);
        if (Controller.deactivateOnHide && !hiding)
            Controller.TargetObject.SetActive(true);
        if (instant)
            Show(1f);
    }

    protected override void OnLateUpdate()
    {
        // With a duration of 2, half a second gives 0.25. A duration of zero or less finishes at
        // once and avoids the division.
        if (startTime is { } begun)
            Show(Controller.movementDuration > 0f ? MathF.Min((Now - begun) / Controller.movementDuration, 1f) : 1f);
    }

    private void Show(float progress)
    {
        if (Controller.affectPosition)
            Controller
                .targetTransform
                ?.AnchoredPosition = Vector2.Lerp(
                    start,
                    target,
                    Scalar.Clamp01(Controller.movementCurve.Evaluate(progress))
                );
        if (Controller.fadeAlpha)
        {
            // Hiding reads the same curve backwards: at progress 0.25 it is evaluated at 0.75.
            float alpha = Controller.alphaCurve.Evaluate(isHiding ? 1f - progress : progress);
            Controller.canvasGroup?.Alpha = alpha;
            Controller.spriteRenderer?.Alpha = alpha;
        }
        if (progress < 1f)
            return;

        (startTime, Enabled) = (null, false);
        if (Controller.deactivateOnHide && isHiding)
            Controller.TargetObject.SetActive(false);
        Controller.OnAnimationComplete();
    }
}
