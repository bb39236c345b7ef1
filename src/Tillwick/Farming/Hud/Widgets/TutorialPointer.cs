/*
 * Moves an animated hand over a fixed point or a followed object, in coroutines that repeat the
 * gesture. Tap and the fixed-point forms of Hold and Drag go through StartGesture, which keeps one
 * routine in currentCoroutine, so that a new gesture replaces the last and StopRoutine can end it.
 * TapLoop and PressLoop do the moving, set the animator's flags and read their places through
 * Spot.
 */
using Tillwick.Farming.Missions.Pointers;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>The hand that shows where to tap, hold and drag, over and over until it is stopped.</summary>
public sealed class TutorialPointer : Component
{
    private static readonly int IsVisibleHash = Animator.Hash("IsVisible");
    private static readonly int TapHash = Animator.Hash("Tap");
    private static readonly int PressHash = Animator.Hash("Press");

    [Authored]
    private float m_DragDuration = 1f;

    [Authored]
    private float m_DragSpacing = 0.1f;

    [Authored]
    private float m_HoldDuration = 1f;

    [Authored]
    private float m_HoldSpacing = 0.1f;

    [Authored]
    private Transform m_arrowOffset;

    private Vector3 originalOffset;
    private Routine? currentCoroutine;

    private Animator Animator => field ??= Require<Animator>();

    public void Tap(Transform target) => StartGesture(TapLoop(new(target)));

    public void Tap(Vector2 point) => StartGesture(TapLoop(new(null, point)));

    /// <summary>Not tracked: stopping the pointer during the delay does not cancel it.</summary>
    public void TapDelayed(Transform target, float delay) => StartRoutine(TapAfter(target, delay));

    /// <summary>
    /// Start and end are the same spot, so the drag phase of PressLoop becomes a press held in
    /// place for m_HoldDuration.
    /// </summary>
    public void Hold(Vector2 point) =>
        StartGesture(PressLoop(new(null, point), new(null, point), m_HoldSpacing, m_HoldDuration));

    /// <summary>Not tracked: it runs beside the current gesture for as long as its target exists.</summary>
    public void Hold(Transform target) =>
        StartRoutine(PressLoop(new(target), new(target), m_HoldSpacing, m_HoldDuration));

    public void Drag(Vector2 start, Vector2 end) =>
        StartGesture(PressLoop(new(null, start), new(null, end), m_DragSpacing, m_DragDuration));

    /// <inheritdoc cref="Hold(Transform)"/>
    public void Drag(Transform start, Transform end) =>
        StartRoutine(PressLoop(new(start), new(end), m_DragSpacing, m_DragDuration));

    /// <summary>Replaces the current gesture.</summary>
    public void StartGesture(IEnumerator<Wait> gesture) => RestartRoutine(ref currentCoroutine, gesture);

    /// <summary>
    /// Ends the tracked gesture, restores the arrow's offset and hides the hand. The tap and press
    /// flags keep their values until the next gesture sets them.
    /// </summary>
    public void StopRoutine()
    {
        ResetPositionOffset();
        currentCoroutine?.Stop();
        SetVisible(false);
    }

    public void SetVisible(bool visible) => Animator.SetBool(IsVisibleHash, visible);

    public void SetPositionOffset(Vector3 offset) => m_arrowOffset.LocalPosition = offset;

    public void ResetPositionOffset() => SetPositionOffset(originalOffset);

    public T AddBehaviour<T>()
        where T : Component, new() => Add<T>();

    /// <summary>
    /// A behaviour that sits on another object is left alone.
    /// </summary>
    public void RemoveBehaviour(Component? behaviour)
    {
        if (behaviour.IsAlive && behaviour.SceneObject == SceneObject)
            behaviour.Remove();
    }

    public void ClearBehaviour()
    {
        foreach (var behaviour in GetAll<TutorialPointerBehaviourBase>())
            behaviour.Remove();
    }

    /// <summary>
    /// Recorded before SetPositionOffset can overwrite it, since ResetPositionOffset has no other
    /// source for the authored offset.
    /// </summary>
    protected override void OnWake() => originalOffset = m_arrowOffset.LocalPosition;

    /// <summary>
    /// Writes both flags each time, so that a gesture cut short in one pose does not leave its flag
    /// on for the next.
    /// </summary>
    private void SetPose(bool tap, bool press)
    {
        Animator.SetBool(TapHash, tap);
        Animator.SetBool(PressHash, press);
    }

    // An object's depth counts too, or the hand would miss whatever is on a camera's canvas.
    private IEnumerator<Wait> TapLoop(Spot target)
    {
        SetVisible(true);
        SetPose(tap: true, press: false);
        while (target.Exists)
        {
            // Read again each frame, so the hand follows a target that moves.
            Transform.Position = target.Position;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> TapAfter(Transform target, float delay)
    {
        yield return Wait.Seconds(delay);
        // Goes through Tap, so when the delay is over it replaces whichever gesture is tracked by
        // then and becomes the tracked one itself.
        Tap(target);
    }

    private IEnumerator<Wait> PressLoop(Spot start, Spot end, float spacing, float duration)
    {
        SetPose(tap: false, press: false);
        // One pass with the default drag values takes about 1.5 real seconds: 0.1 released, 0.1
        // pressed, 1 moving, 0.1 still pressed, 0.1 released and 0.1 hidden.
        while (start.Exists && end.Exists)
        {
            Transform.Position = start.Position;
            SetVisible(true);
            yield return Wait.RealSeconds(spacing);
            SetPose(tap: false, press: true);
            yield return Wait.RealSeconds(spacing);

            // Both ends are checked every frame, as either object may be destroyed between yields.
            // A duration of zero skips the loop, and with it the division below.
            for (var elapsed = 0f; elapsed < duration && start.Exists && end.Exists; )
            {
                elapsed += Time.UnscaledDelta;
                // The last step may overshoot, say 1.01 of a duration of 1; the clamp makes the
                // hand land exactly on the end.
                Transform.Position = Vector3.Lerp(start.Position, end.Position, Scalar.Clamp01(elapsed / duration));
                yield return Wait.NextFrame;
            }

            yield return Wait.RealSeconds(spacing);
            SetPose(tap: false, press: false);
            yield return Wait.RealSeconds(spacing);
            SetVisible(false);
            yield return Wait.RealSeconds(spacing);
        }
    }

    /// <summary>An object to follow, or else a fixed point.</summary>
    private readonly record struct Spot(Transform? Target, Vector2 Point = default)
    {
        /// <summary>
        /// A fixed point has no target and cannot vanish, so its gesture runs until stopped; an
        /// object's gesture ends once the object is destroyed.
        /// </summary>
        public bool Exists => Target is null || Target.IsAlive;

        // A screen's object is pointed at in its middle, wherever its pivot lies.
        public Vector3 Position =>
            Target switch
            {
                UIRect rect => rect.WorldCenter,
                { } target => target.Position,
                null => Point.XY0,
            };
    }
}
