/*
 * Moves an element along a straight line between two points, with an ease curve setting the pace
 * and offset curves and noise pushing it off the line. Setup must come first, since neither frame
 * callback acts before it. Time then advances by itself in OnUpdate, or through AnimationTime when
 * automatic play is off. If both ends are canvas points, setting the time also places the element;
 * if either is a world position, OnLateUpdate places it in each frame. Once progress reaches 1,
 * the end callback fires and the object may be destroyed.
 */
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.Hud.Counters;

/// <summary>Flies a small element from where it was collected to where it is counted, with a wobble of its own.</summary>
public sealed class ItemToUIMovement : UIComponent
{
    private const float NoiseOffsetRange = 10f;

    [Authored]
    private bool m_PlayAutomatically = true;

    [Authored]
    private bool m_DestroyOnEnd;

    [Authored]
    private float m_Duration;

    [Authored]
    private float m_CurvesMultiplier;

    /// <summary>
    /// Setup overwrites this authored value according to the coordinate space.
    /// </summary>
    [Authored]
    private bool m_UpdateEveryFrame;

    [Authored]
    private ItemToUICoordinateSpace m_CoordinateSpace;

    [Authored]
    private Curve m_EaseCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    private CurveRange m_XOffset = new();

    [Authored]
    private CurveRange m_YOffset = new();

    [Authored]
    private bool m_EnableNoise;

    [Authored]
    private float m_NoiseFrequency = 1f;

    [Authored]
    private Curve m_NoiseWeight = DefaultConstantCurve;

    [Authored]
    private bool m_RandomizeCurves;

    [Authored]
    private Curve m_XCurve = DefaultConstantCurve;

    [Authored]
    private Curve m_YCurve = DefaultConstantCurve;

    private Vector2 startPos;
    private Vector2 endPos;
    private bool setupDone;
    private float animationTime;
    private Vector2 curveMultiplier;
    private Vector2 curveLerpFactor;
    private float noiseOffset;
    private Action? animationEndCallback;

    /// <summary>
    /// Zero everywhere, so a curve left at this default adds no offset, and noise left at this
    /// weight has no effect.
    /// </summary>
    public static Curve DefaultConstantCurve { get; } = Curve.Constant(0f);

    public bool PlayAutomatically
    {
        get => m_PlayAutomatically;
        set => m_PlayAutomatically = value;
    }

    public float Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    public float AnimationTime
    {
        get => animationTime;
        set
        {
            animationTime = value;
            // With per-frame updates on, OnLateUpdate does the placing, so doing it here too would
            // repeat the work.
            if (!m_UpdateEveryFrame)
                UpdateTween(value);
        }
    }

    public ItemToUICoordinateSpace CoordinateSpace => m_CoordinateSpace;

    public static Vector2 WorldToCanvasPoint(Vector3 position, Canvas canvas) => position.ToCanvasSpace(canvas).XY;

    /// <summary>A duration of 0 keeps the element's own.</summary>
    public void Setup(
        Vector2 startPosition,
        Vector2 endPosition,
        float duration,
        bool playAutomatically,
        Action? onAnimationEnd,
        ItemToUICoordinateSpace space
    )
    {
        if (duration > 0f)
            m_Duration = duration;
        m_PlayAutomatically = playAutomatically;
        Setup(startPosition, endPosition, onAnimationEnd, space);
    }

    public void Setup(Vector2 startPosition, Vector2 endPosition, Action? onAnimationEnd, ItemToUICoordinateSpace space)
    {
        (startPos, endPos, animationEndCallback, m_CoordinateSpace) = (
            startPosition,
            endPosition,
            onAnimationEnd,
            space
        );
        // A world position can shift on the canvas between frames, so it has to be projected again
        // each time; two canvas points need placing only when the time changes.
        m_UpdateEveryFrame = space != ItemToUICoordinateSpace.AllScreen;
        // Randomizing scales each axis by its own factor from -1 to 1, so flights with the same
        // curves bend to different sides and by different amounts.
        curveMultiplier =
            m_CurvesMultiplier * (m_RandomizeCurves ? new(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) : Vector2.One);
        curveLerpFactor = new(Rng.Value, Rng.Value);
        // Gives each flight its own place in the noise, so that elements on the same line don't
        // wobble in step.
        noiseOffset = Rng.Range(0f, NoiseOffsetRange);
        setupDone = true;
    }

    public void UpdateTween(float time)
    {
        // With a duration of 2, a time of 0.5 gives progress 0.25. A duration of 0 counts as
        // finished, which also avoids dividing by zero.
        var progress = m_Duration > 0f ? time / m_Duration : 1f;
        var start = GetTweenPosition(startPos, (m_CoordinateSpace & ItemToUICoordinateSpace.StartWorld) != 0);
        var end = GetTweenPosition(endPos, (m_CoordinateSpace & ItemToUICoordinateSpace.EndWorld) != 0);
        // The clamp keeps the point between both ends even when the time overshoots the duration
        // or the ease curve leaves the range 0 to 1.
        var onLine = Vector2.Lerp(start, end, Scalar.Clamp01(m_EaseCurve.Evaluate(progress)));
        Transform.LocalPosition = (onLine + Wobble(onLine, progress)).XY0;
        if (progress >= 1f)
            Arrive();
    }

    protected override void OnUpdate()
    {
        // The test precedes the step, so the last step may overshoot: with a duration of 1, a time
        // of 0.99 can become 1.01. That overshoot is what brings progress to 1.
        if (setupDone && m_PlayAutomatically && animationTime <= m_Duration)
            AnimationTime += Time.Delta;
    }

    protected override void OnLateUpdate()
    {
        if (setupDone && m_UpdateEveryFrame)
            UpdateTween(animationTime);
    }

    /// <summary>
    /// Without a UI manager there is no canvas to project onto, and a world position is used
    /// unchanged.
    /// </summary>
    private static Vector2 GetTweenPosition(Vector2 position, bool isWorldSpace) =>
        isWorldSpace && UIManagerBase.GetInstance() is { } manager ? position.ToCanvasSpace(manager.Canvas) : position;

    private Vector2 Wobble(Vector2 onLine, float progress)
    {
        var offset =
            curveMultiplier
            * new Vector2(
                m_XCurve.Evaluate(progress) + m_XOffset.Evaluate(progress, curveLerpFactor.X),
                m_YCurve.Evaluate(progress) + m_YOffset.Evaluate(progress, curveLerpFactor.Y)
            );
        if (!m_EnableNoise)
            return offset;

        var noise = new Vector2(
            Noise.At(onLine.X * m_NoiseFrequency, noiseOffset),
            Noise.At(noiseOffset, onLine.Y * m_NoiseFrequency)
        );
        // Stretches noise from 0 to 1 onto -1 to 1, so 0.75 becomes 0.5 and the wobble goes both
        // ways. It is scaled by the authored multiplier, not by the randomized one.
        return offset + (2f * noise - Vector2.One) * m_NoiseWeight.Evaluate(progress) * m_CurvesMultiplier;
    }

    private void Arrive()
    {
        var callback = animationEndCallback;
        // Cleared before the call, because later updates at full progress come here again and must
        // not repeat it, and because the callback may itself call Setup with a new one.
        animationEndCallback = null;
        callback?.Invoke();
        if (m_DestroyOnEnd)
            SceneObject.Destroy();
    }

    /// <summary>Two curves between which each flight picks its own.</summary>
    public sealed class CurveRange
    {
        public Curve Lower { get; set; } = DefaultConstantCurve;
        public Curve Upper { get; set; } = DefaultConstantCurve;

        public float Evaluate(float time, float blend) => float.Lerp(Lower.Evaluate(time), Upper.Evaluate(time), blend);
    }
}
