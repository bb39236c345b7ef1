/*
 * Turns one number, normalizedBlend from 0 at the first camera to 1 at the last, into camera
 * weights and a current area. Drags and eases both write it through NormalizedBlend, whose Refresh
 * derives blend, raises the callback of a newly current area and sets the weights. A press records
 * the area it began in, a drag moves the number, and the release picks a target from position and
 * smoothed speed and eases there in a routine. Pointer ids keep a second finger from taking over a
 * press or drag in progress.
 */
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.KidHome.Cameras;

/// <summary>
/// Moves the home between its areas, each framed by one child camera of the rig's mixing camera: a vertical drag
/// slides the view, and a release eases it to the nearest area, never more than one away from where the press began.
/// </summary>
public sealed class KidsideCameraMixer
    : Singleton<KidsideCameraMixer>,
        IPotentialDragHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const int FreePointer = -2;

    [Authored]
    private float normalizedBlend;

    [Authored]
    private float dragSensitivity = 1f;

    [Authored]
    private float dragVelocityMul = 10f;

    [Authored]
    private float releaseDuration = 0.3f;

    [Authored]
    private Curve releaseCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>One for each area, raised as it becomes current.</summary>
    [Authored]
    private List<WiredEvent> callbacks = [];

    [Authored]
    public WiredEvent onRelease = new();

    [Authored]
    public WiredEvent onBeginDrag = new();

    [Authored]
    public WiredEvent onDrag = new();

    [Authored]
    public WiredEvent onScrollBegin = new();

    [Authored]
    public WiredEvent onScroll = new();

    [Authored]
    public WiredEvent onScrollEnd = new();

    /// <summary>The mixer takes the steep drags of a surface it shares with the ring, and leaves it the sideways ones.</summary>
    [Authored]
    private DragAxisLock dragAxisLock = new() { LockingAxis = Axis.Y };

    private float dragVelocity;
    private MixingCamera? mixingCamera;
    private int childCount;
    /// <summary>
    /// Index of the last camera, and the factor between normalizedBlend and blend. It is kept at 1
    /// or more because indices are divided by it.
    /// </summary>
    private int blendEdge = 1;
    private float blend;
    private float prevPosition;
    /// <summary>
    /// While set, Refresh leaves currentIndex alone, so an ease across several areas does not raise
    /// the callbacks of those it passes. A drag or the release of the press clears it.
    /// </summary>
    private bool externalScrolling;
    private bool pressed;
    private bool dragging;
    private int draggingPointerId = FreePointer;
    private int pressPointerId = FreePointer;
    /// <summary>
    /// Starts at no area, so the first Refresh sees a change and raises the callback of the area
    /// the view opens on.
    /// </summary>
    private int currentIndex = -1;
    private int pressStartIndex = -1;
    private Routine? easingCoroutine;
    private bool isEasing;
    private float blendStart;
    private float blendEnd;

    public float Blend => blend;

    public int CurrentIndex => currentIndex;

    public float NormalizedBlend
    {
        get => normalizedBlend;
        set
        {
            normalizedBlend = value;
            Refresh();
        }
    }

    protected override void OnStart()
    {
        mixingCamera = Get<MixingCamera>();
        childCount = Transform.ChildCount;
        blendEdge = Math.Max(1, childCount - 1);
        prevPosition = normalizedBlend;
        Refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onBeginDrag.Clear();
        onDrag.Clear();
        onScroll.Clear();
        onScrollEnd.Clear();
    }

    protected override void OnUpdate()
    {
        // The speed is in normalizedBlend units per second, the unit Release needs to look one
        // second ahead.
        dragVelocity = MixerBlend.SmoothVelocity(
            dragVelocity,
            normalizedBlend - prevPosition,
            Time.UnscaledDelta,
            dragVelocityMul
        );
        prevPosition = normalizedBlend;
    }

    private void Refresh()
    {
        // With three cameras blendEdge is 2, so a normalizedBlend of 0.25 gives blend 0.5: the
        // first two cameras weigh 0.5 each, and the tie rounds to area 0.
        blend = normalizedBlend * blendEdge;
        if (!externalScrolling)
        {
            int index = MixerBlend.CurrentIndex(blend);
            if (index != currentIndex)
            {
                currentIndex = index;
                // OnDrag does not clamp, so the index can leave the list: with three cameras, -0.3
                // gives blend -0.6 and index -1.
                if (index >= 0 && index < callbacks.Count)
                    callbacks[index].Invoke();
                if (isEasing)
                    onRelease.Invoke();
            }
        }
        if (mixingCamera is null)
            return;
        for (int i = 0; i < childCount; i++)
            mixingCamera.SetWeight(i, MixerBlend.Weight(i, blend));
    }

    public void BlendToIndex(int index)
    {
        if (index == currentIndex)
            return;

        // The index is taken before the view moves, so CurrentIndex already names the destination
        // during the ease, and a second call for the same area returns early.
        currentIndex = index;
        externalScrolling = true;
        StartEase(index / (float)blendEdge);
    }

    public void BlendToCamera(string cameraName)
    {
        for (int i = 0; i < childCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.Name == cameraName)
            {
                BlendToIndex(i);
                return;
            }
        }
    }

    public void ForceCameraIndex(int index) => NormalizedBlend = index / (float)blendEdge;

    public void ForceCameraRecenter() => NormalizedBlend = currentIndex / (float)blendEdge;

    private void StartEase(float target)
    {
        easingCoroutine?.Stop();
        // Starting from the present position lets a new ease take over from a stopped one without
        // a jump.
        blendStart = normalizedBlend;
        blendEnd = target;
        easingCoroutine = StartRoutine(Ease());
    }

    private IEnumerator<Wait> Ease()
    {
        onScrollBegin.Invoke();
        isEasing = true;
        float t = 0f;
        while (t < releaseDuration)
        {
            t += Time.UnscaledDelta;
            // The last frame usually carries t past releaseDuration; the clamp keeps the view from
            // passing blendEnd then, or wherever the curve overshoots.
            float k = Math.Clamp(releaseCurve.Evaluate(t / releaseDuration), 0f, 1f);
            NormalizedBlend = blendStart + (blendEnd - blendStart) * k;
            onScroll.Invoke();
            yield return Wait.EndOfFrame;
        }
        easingCoroutine = null;
        isEasing = false;
        onScrollEnd.Invoke();
    }

    private void EndExternalScrolling()
    {
        easingCoroutine?.Stop();
        easingCoroutine = null;
        externalScrolling = false;
    }

    private void Release()
    {
        // With three cameras, a press begun in area 0, a position of 0.3 and a speed of 0.5, the
        // look-ahead is 0.8 * 2 = 1.6. It is held to 1, one area from the start, so the ease ends
        // at 1 / 2 = 0.5.
        int target = MixerBlend.ReleaseTarget(normalizedBlend, dragVelocity, blendEdge, pressStartIndex);
        // This value lasts only until the next Refresh, which derives blend from normalizedBlend
        // again.
        blend = Math.Clamp(
            Math.Clamp(normalizedBlend + dragVelocity, 0f, 1f) * blendEdge,
            pressStartIndex - 1,
            pressStartIndex + 1
        );
        StartEase(target / (float)blendEdge);
    }

    public void OnPotentialDrag(PointerEvent e)
    {
        // A touch halts a running ease where it stands; if no drag follows, OnPointerUp sends the
        // view on to an area.
        easingCoroutine?.Stop();
        easingCoroutine = null;
        dragAxisLock.OnPointerDown(e);
    }

    public void OnPointerDown(PointerEvent e)
    {
        // The first finger owns the press until it lifts. Replacing pressStartIndex midway would
        // shift the limit of one area that Release applies.
        if (pressed)
            return;

        pressed = true;
        pressPointerId = e.PointerId;
        pressStartIndex = currentIndex;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (dragging || (dragAxisLock.OnPointerDrag(e) && !dragAxisLock.IsDragLockValid))
            return;

        dragging = true;
        draggingPointerId = e.PointerId;
        // Lets the next speed sample measure only movement made since the drag began.
        prevPosition = normalizedBlend;
        EndExternalScrolling();
        onBeginDrag.Invoke();
    }

    /// <summary>Moving the finger up moves the view toward the first area.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != draggingPointerId)
            return;

        EndExternalScrolling();
        // The finger's travel counts as a share of the screen height: at sensitivity 1, a Delta.Y
        // of 100 on a screen 1000 high lowers normalizedBlend by 0.1.
        NormalizedBlend = normalizedBlend - dragSensitivity * (e.Delta.Y / Screen.Height);
        onScroll.Invoke();
        onDrag.Invoke();
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (e.PointerId != draggingPointerId)
            return;

        EndExternalScrolling();
        dragging = false;
        draggingPointerId = FreePointer;
        Release();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pressPointerId)
            return;

        EndExternalScrolling();
        pressed = false;
        pressPointerId = FreePointer;
        // During a drag the release is left to OnEndDrag. Otherwise it is needed only if the view
        // rests off the area of the press, as after a halted ease; the tolerance absorbs float
        // rounding.
        if (!dragging && MathF.Abs(blend - pressStartIndex) > 1e-6f * MathF.Max(1f, MathF.Abs(blend)))
            Release();
    }
}
