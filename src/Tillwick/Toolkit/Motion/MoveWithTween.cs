/*
 * Runs one tween as a routine that Play steps once a frame. ResetTarget, called from OnEnable or
 * directly, records the present pose as the start, works out the targets from it and restarts the
 * routine. Each pass turns elapsed time into a progress from 0 to 1, and the Eval methods turn
 * that into position, rotation and, if asked for, scale. At progress 1 the routine raises
 * OnComplete and disables the component, so that enabling it again can play the next run. The
 * start pose is shared with ResetToStart, which therefore relies on an earlier ResetTarget.
 */
namespace Tillwick.Toolkit.Motion;

/// <summary>Moves an object to a pose along authored curves when it is enabled, and then disables itself.</summary>
public sealed class MoveWithTween : Component
{
    private static readonly Curve s_Eased = Curve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Zero throughout, so switching m_UseOffsetPosition on adds nothing until an offset curve is
    /// authored.
    /// </summary>
    private static readonly Curve s_Flat = Curve.Constant(0f);

    [Authored]
    private bool m_PlayOnAwake = true;

    [Authored]
    private bool m_TurnOffOnComplete;

    [Authored]
    private bool m_UseUnscaledTime;

    [Authored]
    private Transform? m_AffectedTransform;

    [Authored]
    private float m_Duration = 1.5f;

    [Authored]
    private Vector3 m_TargetPosition;

    /// <summary>Makes the targets of both position and rotation offsets from the start.</summary>
    [Authored]
    private bool m_UseRelativePosition;

    [Authored]
    private Curve m_PositionXCurve = s_Eased;

    [Authored]
    private Curve m_PositionYCurve = s_Eased;

    [Authored]
    private Curve m_PositionZCurve = s_Eased;

    /// <summary>
    /// Adds the three offset curves on top of the path, in world units and not as a share of the
    /// distance.
    /// </summary>
    [Authored]
    private bool m_UseOffsetPosition;

    [Authored]
    private Curve m_OffsetPositionXCurve = s_Flat;

    [Authored]
    private Curve m_OffsetPositionYCurve = s_Flat;

    [Authored]
    private Curve m_OffsetPositionZCurve = s_Flat;

    [Authored]
    private Vector3 m_TargetRotation;

    /// <summary>Snaps to the exact target rotation at the end.</summary>
    [Authored]
    private bool m_UseRelativeRotation;

    /// <summary>
    /// Chooses between turning through the angles and blending the two orientations. From 0 to 360
    /// degrees the angles pass through 180 at halfway, while the orientations at both ends are the
    /// same and give no full spin.
    /// </summary>
    [Authored]
    private bool m_UseEulerRotation;

    [Authored]
    private Curve m_RotationCurve = s_Eased;

    [Authored]
    private bool m_AnimateScale;

    [Authored]
    private Vector3 m_TargetScale = Vector3.One;

    [Authored]
    private bool m_UseRelativeScale;

    [Authored]
    private Curve m_ScaleCurve = s_Eased;

    [Authored]
    private WiredEvent m_OnBegin = new();

    [Authored]
    private WiredEvent m_OnComplete = new();

    /// <summary>
    /// The pose at the last ResetTarget. Until then these hold the zero position, no rotation and a
    /// scale of one.
    /// </summary>
    private Vector3 startPos;
    private Quaternion startRotQ = Quaternion.Identity;
    private Vector3 startScale = Vector3.One;
    private Routine? tweenRoutine;

    /// <summary>
    /// Makes the next pass of Play jump to the end. That pass clears it, so it serves one run; set
    /// in the middle of a run, it finishes that run.
    /// </summary>
    public bool NextIsInstant { get; set; }

    /// <summary>When set, the tween runs on this clock and stops with it.</summary>
    public IGameClock? Clock { get; set; }

    public bool UseUnscaledTime
    {
        get => m_UseUnscaledTime;
        set => m_UseUnscaledTime = value;
    }

    public bool TurnOffWhenComplete
    {
        get => m_TurnOffOnComplete;
        set => m_TurnOffOnComplete = value;
    }

    public float Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    public Transform AffectedTransform
    {
        get => m_AffectedTransform ?? Transform;
        set => m_AffectedTransform = value;
    }

    public Vector3 TargetPosition
    {
        get => m_TargetPosition;
        set => m_TargetPosition = value;
    }

    public Vector3 TargetRotation
    {
        get => m_TargetRotation;
        set => m_TargetRotation = value;
    }

    public bool AnimateScale
    {
        get => m_AnimateScale;
        set => m_AnimateScale = value;
    }

    public bool UseRelativeScale
    {
        get => m_UseRelativeScale;
        set => m_UseRelativeScale = value;
    }

    /// <summary>Setting it also switches the scaling on.</summary>
    public Vector3 TargetScale
    {
        get => m_TargetScale;
        set => (m_TargetScale, m_AnimateScale) = (value, true);
    }

    public WiredEvent OnBegin => m_OnBegin;

    public WiredEvent OnComplete => m_OnComplete;

    /// <summary>
    /// Read afresh on each pass, so a change of clock or time mode takes effect in the middle of a
    /// run. A Clock outranks m_UseUnscaledTime.
    /// </summary>
    private float FrameTime => Clock?.deltaTime ?? (m_UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>
    /// A relative target is measured from where the object is at the moment of the call, so calling
    /// this during a run gives a different answer from the one the run is using.
    /// </summary>
    public Vector3 CalculateTargetPosition() =>
        m_TargetPosition + (m_UseRelativePosition ? AffectedTransform.Position : default);

    public Vector3 CalculateTargetRotation() =>
        m_TargetRotation + (m_UseRelativePosition ? AffectedTransform.Angles : default);

    /// <summary>
    /// A relative scale is added, not multiplied: a scale of 1 with a target of 0.5 ends at 1.5.
    /// </summary>
    public Vector3 CalculateTargetScale() =>
        m_TargetScale + (m_UseRelativeScale ? AffectedTransform.LocalScale : default);

    /// <summary>Starts afresh from wherever the object is now.</summary>
    public void ResetTarget()
    {
        (startPos, startRotQ, startScale) = (
            AffectedTransform.Position,
            AffectedTransform.Rotation,
            AffectedTransform.LocalScale
        );
        // The targets are computed here, before the routine moves anything, and handed over as
        // fixed values; later changes to the target properties wait for the next ResetTarget.
        RestartRoutine(
            ref tweenRoutine,
            Play(CalculateTargetPosition(), CalculateTargetRotation(), CalculateTargetScale())
        );
    }

    /// <summary>
    /// Leaves the object where the tween had brought it; OnComplete is not raised and the component
    /// stays enabled.
    /// </summary>
    public void StopCoroutines() => tweenRoutine?.Stop();

    /// <summary>
    /// Does not stop a running tween, whose next pass would write its own pose over this one; call
    /// StopCoroutines first to keep the start pose.
    /// </summary>
    public void ResetToStart() =>
        (AffectedTransform.Position, AffectedTransform.Rotation, AffectedTransform.LocalScale) = (
            startPos,
            startRotQ,
            startScale
        );

    public void SetNextInstant() => NextIsInstant = true;

    /// <summary>Takes another tween's timing, targets and curves, and shares its events.</summary>
    public void CopyValuesFrom(MoveWithTween tween)
    {
        (NextIsInstant, m_UseUnscaledTime, m_TurnOffOnComplete, m_Duration) = (
            tween.NextIsInstant,
            tween.m_UseUnscaledTime,
            tween.m_TurnOffOnComplete,
            tween.m_Duration
        );
        m_TargetPosition = tween.m_TargetPosition;
        (m_PositionXCurve, m_PositionYCurve, m_PositionZCurve) = (
            tween.m_PositionXCurve,
            tween.m_PositionYCurve,
            tween.m_PositionZCurve
        );
        (m_TargetRotation, m_RotationCurve, m_UseRelativeRotation) = (
            tween.m_TargetRotation,
            tween.m_RotationCurve,
            tween.m_UseRelativeRotation
        );
        (m_AnimateScale, m_TargetScale, m_UseRelativeScale, m_ScaleCurve) = (
            tween.m_AnimateScale,
            tween.m_TargetScale,
            tween.m_UseRelativeScale,
            tween.m_ScaleCurve
        );
        (m_OnBegin, m_OnComplete) = (tween.m_OnBegin, tween.m_OnComplete);
    }

    public Vector3 EvalPosition(Vector3 from, Vector3 to, float t)
    {
        // Each axis has its own curve, so the path can bend. The values are not clamped, which
        // lets a curve overshoot the target.
        var along = new Vector3(
            m_PositionXCurve.Evaluate(t),
            m_PositionYCurve.Evaluate(t),
            m_PositionZCurve.Evaluate(t)
        );
        var offset = m_UseOffsetPosition
            ? new Vector3(
                m_OffsetPositionXCurve.Evaluate(t),
                m_OffsetPositionYCurve.Evaluate(t),
                m_OffsetPositionZCurve.Evaluate(t)
            )
            : default;
        // With from 2, to 10, a curve value of 0.5 and an offset of 1, an axis gives 2 + 8 * 0.5 +
        // 1 = 7.
        return from + (to - from) * along + offset;
    }

    public Quaternion EvalRotationQ(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Turned(t));

    public Quaternion EvalRotationE(Vector3 from, Vector3 to, float t) =>
        Quaternion.Euler(Vector3.Lerp(from, to, Turned(t)));

    /// <summary>
    /// Unlike rotation, scale reads its curve at the very end too, so a curve that finishes at 0.8
    /// leaves the scale four fifths of the way.
    /// </summary>
    public Vector3 EvalScale(Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from, to, Scalar.Clamp01(m_ScaleCurve.Evaluate(t)));

    protected override void OnEnable()
    {
        if (m_PlayOnAwake)
            ResetTarget();
    }

    /// <summary>
    /// The ends bypass the curve, so a finished turn reaches its target whatever value the curve
    /// has at 1.
    /// </summary>
    private float Turned(float t) => Scalar.Clamp01(t is > 0f and < 1f ? m_RotationCurve.Evaluate(t) : t);

    private IEnumerator<Wait> Play(Vector3 targetPos, Vector3 targetRotE, Vector3 targetScale)
    {
        // Both are read before OnBegin is raised, so a listener that turns the object does not
        // alter the angles this run uses.
        var (startRotE, targetRotQ) = (AffectedTransform.Angles, Quaternion.Euler(targetRotE));
        m_OnBegin.Invoke();
        for (float elapsed = 0f, progress = 0f; progress < 1f; )
        {
            // A duration of zero or less finishes in the first pass and also keeps the division
            // from meeting a zero.
            progress = NextIsInstant || m_Duration <= 0f ? 1f : MathF.Min(elapsed / m_Duration, 1f);
            NextIsInstant = false;
            // Time is added after progress is taken, so the first pass shows progress 0. With a
            // duration of 1.5 and frames of 0.5 the passes give 0, 1/3, 2/3 and 1.
            elapsed += FrameTime;
            AffectedTransform.Position = EvalPosition(startPos, targetPos, progress);
            AffectedTransform.Rotation = m_UseEulerRotation
                ? EvalRotationE(startRotE, targetRotE, progress)
                : EvalRotationQ(startRotQ, targetRotQ, progress);
            if (m_AnimateScale)
                AffectedTransform.LocalScale = EvalScale(startScale, targetScale, progress);
            // The pass that reaches progress 1 waits here as well, so the final pose stands for a
            // frame before OnComplete.
            yield return Wait.NextFrame;
        }

        m_OnComplete.Invoke();
        // Comes after the listeners of OnComplete, so it overrides a rotation they set.
        if (m_UseRelativeRotation)
            AffectedTransform.Rotation = targetRotQ;
        // OnEnable is what starts the tween, so the component has to be off before enabling it can
        // play again.
        Enabled = false;
        if (m_TurnOffOnComplete)
            SceneObject.SetActive(false);
    }
}
