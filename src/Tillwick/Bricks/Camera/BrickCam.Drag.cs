using Tillwick.Bricks.Input;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Camera;

// A finger on the scenery: the camera follows it across the line of worlds, or about a zoomed-in world, and on release
// either swings on to the next world or glides back to the one it shows.
public sealed partial class BrickCam
{
    /// <summary>Seconds within which a drag must end to count as a swipe.</summary>
    [Authored]
    public float swipeTimeout = 0.3f;

    /// <summary>The share of the window's size a swipe must cover, on each axis on its own.</summary>
    [Authored]
    public float swipeThreshold = 0.02f;

    /// <summary>
    /// How much of its last place the lagging pointer keeps each frame: the swipe is judged by how far the finger
    /// runs ahead of it as it lets go, so a flick counts and a slow drag that stops does not.
    /// </summary>
    [Authored]
    public float swipeDeltaSmooth = 0.5f;

    /// <summary>The view the camera showed when the drag began; a swipe goes on from it.</summary>
    public BrickView? swipeStartView;

    public Vector2 pointerDeltaScreen;
    public Vector2 pointerDeltaWorld;
    public Vector2 lazyPointerPosition;
    public Vector2 lazyPointerDelta;
    public Vector2 singlePointerStartWorldPos;
    private float pointerDownTime;
    private Vector2 m_PreviousScreen;
    private Routine? m_Dragging;
    private bool m_Pinched;

    /// <summary>Takes a drag of the scenery: the camera follows the finger until it lifts.</summary>
    public void StartMove(BrickTouch touch)
    {
        if (BricksExperience.GetInstance() is { IsBuilding: false })
            return;
        StopGlide();
        touch.State = BrickTouch.eState.Dragged;
        touch.InitialOffset = touch.Offset;
        touch.InitialWorldPos = touch.WorldPos;
        pointerDownTime = Time.UnscaledNow;
        lazyPointerPosition = m_PreviousScreen = touch.ScreenPos;
        lazyPointerDelta = Vector2.Zero;
        swipeStartView = currentView;
        singlePointerStartWorldPos = touch.WorldPos;
        StopZoomAnimation();
        m_Dragging?.Stop();
        m_Dragging = StartRoutine(Moving(touch));
    }

    private IEnumerator<Wait> Moving(BrickTouch touch)
    {
        touch.Process(null);
        var first = touch.WorldPos - touch.PrevWorldPos;
        // A drag that sets off more up or down than across is not for the camera.
        if (MathF.Abs(first.Y) > MathF.Abs(first.X))
        {
            m_Dragging = null;
            yield break;
        }
        m_Pinched = false;
        OnCameraMoving?.Invoke(CurrentWorld);
        while (true)
        {
            if (touch.State == BrickTouch.eState.Released)
            {
                m_Dragging = null;
                OnDragEnd();
                yield break;
            }
            if (touch.State == BrickTouch.eState.Occupied)
            {
                m_Dragging = null;
                OnCameraStopped?.Invoke(CurrentWorld);
                yield break;
            }
            touch.Process(null);
            FollowLazily(touch.ScreenPos);
            if (Pointers.Touches.Length >= 2)
                m_Pinched = true;
            else if (ENABLE_ZOOM && singlePointerZoom)
                ZoomWithOneFinger(touch.ScreenPos);
            else
                Drag(touch.ScreenPos);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The lagging pointer closes on the finger by a share each frame; its gap is the finger's speed.</summary>
    private void FollowLazily(Vector2 screen)
    {
        lazyPointerPosition = screen + (lazyPointerPosition - screen) * Math.Clamp(swipeDeltaSmooth, 0f, 1f);
        lazyPointerDelta = screen - lazyPointerPosition;
    }

    /// <summary>Moves the camera against the finger's movement since the last frame, as if the world were held.</summary>
    private void Drag(Vector2 screen)
    {
        pointerDeltaScreen = screen - m_PreviousScreen;
        m_PreviousScreen = screen;
        pointerDeltaWorld =
            BrickInputHandler.GetPointerWorldLocation(screen)
            - BrickInputHandler.GetPointerWorldLocation(screen - pointerDeltaScreen);
        if (NormalizedSize < 0.999f)
        {
            Transform.Position -= pointerDeltaWorld.XY0;
            ClampToViewBounds();
            return;
        }
        // At the widest, only the axes the scene allows scroll, and no further than a little past the line's ends.
        var move = new Vector2(horizontalScroll ? pointerDeltaWorld.X : 0f, verticalScroll ? pointerDeltaWorld.Y : 0f);
        var position = Transform.Position - move.XY0;
        position.X = Math.Clamp(position.X, -m_Overscroll, (WorldCount - 1) * WorldSpacing + m_Overscroll);
        Transform.Position = position;
        UpdateViewBounds();
        UpdateViewFocus();
    }

    /// <summary>
    /// The finger lifted: zoomed in, the camera stays where it was taken; otherwise a flick swings on to the world
    /// beyond the one the drag began on, against the finger, and anything else glides back to the world shown.
    /// </summary>
    private void OnDragEnd()
    {
        if (m_Pinched)
        {
            // A pinch that ends at the widest view settles on the world it started in, however its fingers moved.
            m_Pinched = false;
            if (NormalizedSize >= 0.999f)
                MoveTo(swipeStartView is { } start ? Math.Max(0, views.IndexOf(start)) : CurrentWorld);
            return;
        }
        if (ENABLE_ZOOM && singlePointerZoom)
        {
            AnimateLimitZoom();
            return;
        }
        if (NormalizedSize < 0.999f)
            return;
        if (
            ComputeSwipe(lazyPointerDelta, out var direction)
            && swipeStartView is { } from
            && GetNextView(-direction, from, out int next, out _)
        )
        {
            previousViewIndex = CurrentWorld;
            MoveTo(next);
            // Whoever follows the worlds hears of the swipe, and the toy reports the world it goes to from there.
            SwipeEnd();
            return;
        }
        MoveTo(CurrentWorld);
    }

    /// <summary>Whether a drag's movement is a swipe, ended in time, and which way on each axis it went.</summary>
    public bool ComputeSwipe(Vector2 pointerDelta, out Vector2 swipeDirection) =>
        Swipe(
            pointerDelta,
            Time.UnscaledNow - pointerDownTime,
            Screen.Size,
            swipeTimeout,
            swipeThreshold,
            out swipeDirection
        );

    /// <summary>
    /// A swipe ends within the timeout; each axis of its direction is the sign of the movement once it covers the
    /// threshold's share of the window on that axis, and 0 short of it.
    /// </summary>
    public static bool Swipe(
        Vector2 delta,
        float elapsed,
        Vector2 screen,
        float timeout,
        float threshold,
        out Vector2 direction
    )
    {
        direction = Vector2.Zero;
        if (elapsed > timeout)
            return false;
        direction = new Vector2(Axis(delta.X, screen.X, threshold), Axis(delta.Y, screen.Y, threshold));
        return true;
    }

    private static float Axis(float delta, float size, float threshold) =>
        MathF.Sign(delta) * MathF.Min(1f, MathF.Floor(MathF.Abs(delta) / MathF.Max(1f, size) / threshold));
}
