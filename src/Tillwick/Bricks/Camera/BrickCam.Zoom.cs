using MardoviUtils;

namespace Tillwick.Bricks.Camera;

// Zoom, where it is allowed: the wheel, a pinch, one finger's upward drag where the scene asks for it, and a double
// press that comes in or goes back out. Animated zooms ease along the scene's curve and end inside the allowed sizes.
public sealed partial class BrickCam
{
    /// <summary>Whether the wheel and pinches zoom.</summary>
    [GameDesignParam("BrickCam")]
    public static bool ENABLE_ZOOM = false;

    /// <summary>The closest a pinch may come while the fingers are down.</summary>
    [GameDesignParam("BrickCam")]
    public static float ZOOM_MIN_HARD = 3f;

    /// <summary>The closest the wheel comes, and where a pinch settles.</summary>
    [GameDesignParam("BrickCam")]
    public static float ZOOM_MIN_SIZE = 4f;

    /// <summary>Seconds within which a second press zooms.</summary>
    [GameDesignParam("BrickCam")]
    public static float DOUBLE_TAP_TIME = 0.4f;

    /// <summary>The size a double press zooms in to.</summary>
    [GameDesignParam("BrickCam")]
    public static float DOUBLE_TAP_DEFAULT_ZOOM = 6f;

    private static readonly Curve s_OutQuad = Curve.Smooth([new(0f, 0f), new(0.5f, 0.75f), new(1f, 1f)]);

    /// <summary>Size per notch of the wheel, and per pixel of a finger's drag where one finger zooms.</summary>
    [Authored]
    public float zoomSensitivity = 0.5f;

    /// <summary>Seconds an animated zoom takes.</summary>
    [Authored]
    public float zoomBounceDuration = 0.2f;

    /// <summary>How an animated zoom eases from its start size to its end size.</summary>
    [Authored]
    public Curve zoomBounceCurve = s_OutQuad;

    /// <summary>Whether one finger's drag up and down zooms, about where it pressed, rather than moving the camera.</summary>
    [Authored]
    public bool singlePointerZoom;

    public float zoomBounceStart;
    public float zoomBounceEnd;

    private Vector3 m_ZoomFrom;
    private Vector3 m_ZoomTo;
    private Routine? m_Zoom;
    private float m_PinchDistance;
    private float FirstPressTime;
    private int PressCount;
    private Vector2 pressPointerWorldPos;

    protected override void OnUpdate()
    {
        RemoveShake();
        if (!ENABLE_ZOOM)
            return;
        var mouse = Devices.Mouse;
        if (mouse.Left.WasPressed)
            OnPress(mouse.Position);
        if (mouse.Left.WasReleased)
            OnRelease();
        float wheel = mouse.Scroll.Y;
        if (wheel != 0f)
            ZoomTo(
                Math.Clamp(m_Camera.OrthographicSize - wheel * zoomSensitivity, ZOOM_MIN_SIZE, ZoomMaxSize),
                mouse.Position
            );
        Pinch();
    }

    /// <summary>Counts a press towards a double press, starting the count again once the last has grown old.</summary>
    public void OnPress(Vector2 pixel)
    {
        if (PressCount == 0 || Time.UnscaledNow - FirstPressTime > DOUBLE_TAP_TIME)
        {
            PressCount = 0;
            FirstPressTime = Time.UnscaledNow;
        }
        pressPointerWorldPos = m_Camera.ScreenToWorld(pixel.XY0).XY;
        PressCount++;
    }

    /// <summary>A second press let go in time zooms out when zoomed in, and in otherwise.</summary>
    public void OnRelease()
    {
        if (PressCount < 2 || Time.UnscaledNow - FirstPressTime > DOUBLE_TAP_TIME)
            return;
        PressCount = 0;
        if (NormalizedSize < 0.999f)
            AnimateZoomOut();
        else
            AnimateZoomIn();
    }

    /// <summary>
    /// Zooms in towards the pressed point. Where the default size is no closer than the whole world, it goes to the
    /// closest size the wheel allows, so that a double press always comes in.
    /// </summary>
    public void AnimateZoomIn()
    {
        float target = DOUBLE_TAP_DEFAULT_ZOOM < ZoomMaxSize ? DOUBLE_TAP_DEFAULT_ZOOM : ZOOM_MIN_SIZE;
        var centre = WorldCentre;
        float t = Math.Clamp(target / ZoomMaxSize, 0f, 1f);
        AnimateZoom(target, pressPointerWorldPos + (centre - pressPointerWorldPos) * t);
    }

    /// <summary>Back out to the whole world, over its middle.</summary>
    public void AnimateZoomOut() => AnimateZoom(ZoomMaxSize, WorldCentre);

    /// <summary>Eases a pinch that went past the allowed sizes back within them.</summary>
    public void AnimateLimitZoom()
    {
        float size = m_Camera.OrthographicSize;
        if (size < ZOOM_MIN_SIZE)
            AnimateZoom(ZOOM_MIN_SIZE, Transform.Position.XY);
        else if (size > ZoomMaxSize)
            AnimateZoomOut();
    }

    private Vector2 WorldCentre =>
        currentView is { } view ? view.Center.XY : new Vector2(CurrentWorld * WorldSpacing, 0f);

    private void AnimateZoom(float size, Vector2 focus)
    {
        StopZoomAnimation();
        zoomBounceStart = m_Camera.OrthographicSize;
        zoomBounceEnd = size;
        m_ZoomFrom = Transform.Position;
        m_ZoomTo = m_ZoomFrom with { X = focus.X, Y = focus.Y };
        m_Zoom = StartRoutine(Zooming());
    }

    private void StopZoomAnimation()
    {
        m_Zoom?.Stop();
        m_Zoom = null;
    }

    private IEnumerator<Wait> Zooming()
    {
        for (float elapsed = 0f; elapsed < zoomBounceDuration; elapsed += Time.UnscaledDelta)
        {
            OnZoomAnimationUpdate(zoomBounceCurve.Evaluate(elapsed / zoomBounceDuration));
            yield return Wait.NextFrame;
        }
        OnZoomAnimationUpdate(zoomBounceCurve.Evaluate(1f));
        m_Zoom = null;
    }

    /// <summary>One step of an animated zoom, the share of the way from its start size to its end size.</summary>
    public void OnZoomAnimationUpdate(float ease)
    {
        float e = Math.Clamp(ease, 0f, 1f);
        m_Camera.OrthographicSize = zoomBounceStart + e * (zoomBounceEnd - zoomBounceStart);
        Transform.Position = basePosition = Vector3.Lerp(m_ZoomFrom, m_ZoomTo, e);
        if (m_Camera.OrthographicSize < ZoomMaxSize)
            ClampToViewBounds();
        else
            UpdateViewBounds();
    }

    // Two fingers down change the size by the ratio of their spread, about the point between them; once they lift, a
    // size past the allowed ones eases back.
    private void Pinch()
    {
        var touches = Pointers.Touches;
        if (touches.Length < 2 || touches[0].IsOver || touches[1].IsOver)
        {
            if (m_PinchDistance > 0f)
                AnimateLimitZoom();
            m_PinchDistance = 0f;
            return;
        }
        float distance = Vector2.Distance(touches[0].Position, touches[1].Position);
        if (m_PinchDistance > 0f && distance > 0f)
            ZoomTo(
                Math.Clamp(m_Camera.OrthographicSize * m_PinchDistance / distance, ZOOM_MIN_HARD, ZoomMaxSize),
                (touches[0].Position + touches[1].Position) / 2f
            );
        m_PinchDistance = distance;
    }

    /// <summary>Where the scene lets one finger zoom, its upward drag comes closer about where it pressed.</summary>
    private void ZoomWithOneFinger(Vector2 screen)
    {
        pointerDeltaScreen = screen - m_PreviousScreen;
        m_PreviousScreen = screen;
        float unitsPerPixel = 2f * m_Camera.OrthographicSize / MathF.Max(1f, Screen.Height);
        float before = m_Camera.OrthographicSize;
        float after = Math.Clamp(
            before - pointerDeltaScreen.Y * unitsPerPixel * zoomSensitivity,
            ZOOM_MIN_HARD,
            ZoomMaxSize
        );
        if (after == before)
            return;
        m_Camera.OrthographicSize = after;
        var pivot = singlePointerStartWorldPos.XY0 with { Z = Transform.Position.Z };
        Transform.Position -= (pivot - Transform.Position) * (after - before) / after;
        if (NormalizedSize < 0.999f)
            ClampToViewBounds();
    }

    /// <summary>Changes the size keeping the point under the pixel where it is, then keeps the view inside the world.</summary>
    private void ZoomTo(float size, Vector2 pixel)
    {
        var before = m_Camera.ScreenToWorld(pixel.XY0).XY;
        m_Camera.OrthographicSize = size;
        var after = m_Camera.ScreenToWorld(pixel.XY0).XY;
        Transform.Position += (before - after).XY0;
        ClampToViewBounds();
    }
}
