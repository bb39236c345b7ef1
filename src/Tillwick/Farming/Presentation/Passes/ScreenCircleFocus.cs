/*
 * Drives a circular opening in a screen cover between two sizes and two opacities, and keeps it
 * over a fixed point or a moving object. The focus methods set the point and hand the start and
 * end values to Animate, which resets the timer and marks a transition as running. Each late
 * update then lets Advance turn elapsed time into progress, apply opacity and size, and follow the
 * target until the end is reached. Initialize must have run before current values are read, so the
 * overloads that start from them call it first.
 */
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.UI.Managers;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>The circle wipe: the screen is covered except for a circle round a point or a moving object.</summary>
public sealed partial class ScreenCircleFocus : Component
{
    /// <summary>Size units a second, whatever the curves.</summary>
    private const float transitionSpeed = 10f;

    [Authored]
    private float m_StartingSize;

    [Authored]
    private float m_StartingOpacity = 1f;

    [Authored]
    private bool m_RegisterPauseScreenEvents = true;

    [Authored]
    private float m_FocusOutSize = 10f;

    [Authored]
    private Curve m_AlphaCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    private Curve m_ScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private Camera? transitionCamera;
    private Transform? transitionTarget;
    private Vector3 targetOffset;
    private (float Start, float End) m_Sizes;
    private (float Start, float End) m_Alphas;
    private bool isPaused;
    private float timer;

    public event Action? OnTransitionComplete;

    public bool IsInitialized { get; private set; }
    public bool IsTransitioning { get; private set; }
    /// <summary>
    /// At zero or below, no opening is left.
    /// </summary>
    public bool IsClosed => CurrentSize <= 0f;
    public float MaxSize => m_FocusOutSize;

    private static Camera? ViewCamera => GameplayCameraControls.GetInstance()?.Camera ?? Camera.Main;

    public static ScreenCircleFocus? GetMainCircleFocus() => ViewCamera?.GetInChildren<ScreenCircleFocus>();

    public void Initialize()
    {
        if (IsInitialized)
            return;

        // Set before the subscriptions, so a second call cannot add Pause and Resume twice or put
        // the starting size back during a transition.
        IsInitialized = true;
        if (m_RegisterPauseScreenEvents)
        {
            FarmingUIManager.OnPauseScreenOpened += Pause;
            FarmingUIManager.OnPauseScreenClosed += Resume;
        }

        PrepareOverlay();
        SetOpacity(m_StartingOpacity);
        SetSize(m_StartingSize);
    }

    public void FocusOnPoint(Vector3 point, float toSize, float toAlpha) => FocusOnTarget(null, point, toSize, toAlpha);

    public void FocusOnPoint(
        Vector3 point,
        Camera? referenceCamera,
        float fromSize,
        float toSize,
        float fromAlpha,
        float toAlpha
    ) => FocusOnTarget(null, point, referenceCamera, fromSize, toSize, fromAlpha, toAlpha);

    public void FocusOnTarget(Transform? target, Vector3 offset, float toSize, float toAlpha)
    {
        // Sets the authored starting size and opacity if nothing has yet, since the next line
        // reads both as the beginning of the move.
        Initialize();
        FocusOnTarget(target, offset, null, CurrentSize, toSize, currentAlpha, toAlpha);
    }

    /// <summary>Without a target, the offset is the point in the world.</summary>
    public void FocusOnTarget(
        Transform? target,
        Vector3 offset,
        Camera? referenceCamera,
        float fromSize,
        float toSize,
        float fromAlpha,
        float toAlpha
    )
    {
        (transitionCamera, transitionTarget, targetOffset) = (referenceCamera, target, offset);
        SetTargetPoint((target?.Position ?? Vector3.Zero) + offset);
        Animate((fromSize, toSize), (fromAlpha, toAlpha));
    }

    public void FocusOut(Transform? target) => FocusOnTarget(target, Vector3.Zero, m_FocusOutSize, 1f);

    public void FocusOut(Vector3 point) => FocusOnPoint(point, m_FocusOutSize, 1f);

    public void FocusOut()
    {
        Initialize();
        // Keeps the point and target of the last focus. Opacity runs from 1 to 1, so only the size
        // changes.
        Animate((CurrentSize, m_FocusOutSize), (1f, 1f));
    }

    public IEnumerator<Wait> FocusOutDelayed(float delay)
    {
        yield return Wait.Seconds(delay);
        FocusOut();
    }

    public void UpdateTarget(Transform? newTarget)
    {
        // With no target, or one destroyed on the way, the circle stays at the last point that was
        // set.
        if (!newTarget.IsAlive)
            return;

        transitionTarget = newTarget;
        SetTargetPoint(newTarget.Position + targetOffset);
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    protected override void OnStart() => Initialize();

    protected override void OnLateUpdate()
    {
        if (IsTransitioning)
            Advance();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so the pause setting need not be
        // checked here.
        FarmingUIManager.OnPauseScreenOpened -= Pause;
        FarmingUIManager.OnPauseScreenClosed -= Resume;
    }

    private void Animate((float Start, float End) sizes, (float Start, float End) alphas)
    {
        // A shrinking circle takes the "out" sound; a growing one, or one that keeps its size,
        // takes the "in" sound.
        SFXUtility.TriggerSfx(
            SceneObject,
            sizes.Start > sizes.End ? "sfx_qvm_transition_out" : "sfx_qvm_transition_in"
        );
        (m_Sizes, m_Alphas, timer, IsTransitioning) = (sizes, alphas, 0f, true);
    }

    private void Advance()
    {
        // A pause holds the timer only; the circle still follows its target. Unscaled time lets
        // the wipe run while game time is slowed or stopped.
        if (!isPaused)
            timer += Time.UnscaledDelta;

        // The distance sets the duration: from 10 to 0 takes 10 / 10 = 1 second, from 2 to 4.5
        // takes 0.25. With no distance, progress is 1 at once, which avoids dividing by zero and
        // makes the opacity jump to its end value.
        var way = MathF.Abs(m_Sizes.End - m_Sizes.Start);
        var progress = way == 0f ? 1f : Math.Min(timer * transitionSpeed / way, 1f);
        SetOpacity(float.Lerp(m_Alphas.Start, m_Alphas.End, Scalar.Clamp01(m_AlphaCurve.Evaluate(progress))));
        SetSize(float.Lerp(m_Sizes.Start, m_Sizes.End, Scalar.Clamp01(m_ScaleCurve.Evaluate(progress))));
        UpdateTarget(transitionTarget);
        if (progress < 1f)
            return;

        // Cleared before the event, so a handler that starts another transition does not have it
        // switched off again on return.
        IsTransitioning = false;
        OnTransitionComplete.RaiseSafely();
    }
}
