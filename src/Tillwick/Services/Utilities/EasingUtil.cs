/*
 * Two iterators step a number forward once a frame: Ease reports a blend between two ends, while
 * AnimateEase hands over what the curve gives. Nothing moves until the iterator runs as a routine,
 * which BeginEase arranges after stopping the one held in the caller's field. Both add the frame's
 * time before they report, so the first value already lies past the start.
 */
namespace MardoviUtils;

/// <summary>Routines that drive a number along a curve over time.</summary>
public static class EasingUtil
{
    /// <summary>Everything that one ease needs; no curve means a straight line.</summary>
    public record struct EasingSettings(
        float from,
        float to,
        float duration,
        Curve? easing = null,
        float delay = 0f,
        bool useUnscaledTime = false,
        Action<float>? onUpdate = null,
        Action? onComplete = null
    )
    {
        /// <summary>
        /// A duration of 0 and no callbacks, so Ease ends at once and reports nothing.
        /// </summary>
        public static EasingSettings Empty => default;

        public static EasingSettings Default => new(0f, 1f, 1f, Curve.EaseInOut(0f, 0f, 1f, 1f));
    }

    public static IEnumerator<Wait> Ease(
        float from,
        float to,
        float duration,
        Curve? easing = null,
        float delay = 0f,
        bool useUnscaledTime = false,
        Action<float>? onUpdate = null,
        Action? onComplete = null
    ) => Ease(new EasingSettings(from, to, duration, easing, delay, useUnscaledTime, onUpdate, onComplete));

    public static IEnumerator<Wait> Ease(EasingSettings settings)
    {
        if (settings.delay > 0f)
            yield return settings.useUnscaledTime ? Wait.RealSeconds(settings.delay) : Wait.Seconds(settings.delay);

        for (float elapsed = 0f; elapsed < settings.duration; )
        {
            elapsed += FrameTime(settings.useUnscaledTime);
            float progress = elapsed / settings.duration;
            // Time overshoots the end: with a duration of 1 and frames of 0.4 the third step gives
            // 1.2, which the clamp turns into 1, so a straight line ends exactly on `to`. A curve
            // that swings outside 0 to 1 is cut off here too.
            progress = Math.Clamp(settings.easing?.Evaluate(progress) ?? progress, 0f, 1f);
            settings.onUpdate?.Invoke(float.Lerp(settings.from, settings.to, progress));
            yield return Wait.EndOfFrame;
        }
        // Comes after the wait that follows the last update. A duration of 0 or less leads
        // straight here, without any update.
        settings.onComplete?.Invoke();
    }

    public static void BeginEase(Component component, ref Routine? routine, EasingSettings settings) =>
        component.ResetCoroutine(ref routine, Ease(settings));

    /// <summary>Reports the curve's own value, unclamped, once a frame.</summary>
    public static IEnumerator<Wait> AnimateEase(
        float duration,
        Curve curve,
        Action<float> onUpdate,
        bool unscaledTime = false
    )
    {
        for (float elapsed = 0f; elapsed < duration; )
        {
            elapsed += FrameTime(unscaledTime);
            onUpdate(curve.Evaluate(elapsed / duration));
            yield return Wait.EndOfFrame;
        }
    }

    private static float FrameTime(bool unscaled) => unscaled ? Time.UnscaledDelta : Time.Delta;
}
