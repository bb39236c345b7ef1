using MardoviUtils;
using Tillwick.Bricks.Worlds;
using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Camera;

/// <summary>
/// The camera over the line of worlds. A drag pans it; a quick flick carries it on to the next world, and a slow drag
/// glides back to the nearest one. It sizes its view once, from the window's shape, so that a world's walls show.
/// Where zoom is allowed, the wheel and a pinch bring it closer, and a drag then moves it about inside the world.
/// </summary>
[ExecutionOrder(-300)]
public sealed class BrickCam : Singleton<BrickCam>
{
    public const float IPHONE_ASPECT_RATIO = 1.777f;
    public const float IPAD_ASPECT_RATIO = 1.333f;
    public const float X_IPHONE_ASPECT_RATIO = 2.165f;

    [GameDesignParam("BrickCam")]
    public static float IPAD_VIEW_OFFSET = 1f;

    [GameDesignParam("BrickCam")]
    public static float IPHONE_VIEW_OFFSET = 1.1f;

    [GameDesignParam("BrickCam")]
    public static float IPHONE_X_VIEW_OFFSET = 0.9f;

    /// <summary>Seconds held bricks wait at the window's side before they are lifted.</summary>
    [GameDesignParam("BrickCam")]
    public static float SWIPE_DELAY_FX = 0.1f;

    /// <summary>Pixels from the window's side within which held bricks are lifted.</summary>
    [GameDesignParam("BrickCam")]
    public static float SWIPE_BRICKS_AREA_FX = 40f;

    /// <summary>Seconds within which a second press zooms.</summary>
    [GameDesignParam("BrickCam")]
    public static float DOUBLE_TAP_TIME = 0.4f;

    /// <summary>The size a double press zooms in to.</summary>
    [GameDesignParam("BrickCam")]
    public static float DOUBLE_TAP_DEFAULT_ZOOM = 6f;

    /// <summary>Raised with the worlds it leaves and goes to when a flick or a held brick sends the camera on.</summary>
    public static event Action<int, int>? OnSwipeStarted;

    /// <summary>Raised with the current world when a drag starts moving the camera.</summary>
    public static event Action<int>? OnCameraMoving;

    /// <summary>Raised with the world the camera has come to rest on.</summary>
    public static event Action<int>? OnCameraStopped;

    /// <summary>Whether the wheel and pinches zoom.</summary>
    [GameDesignParam("BrickCam")]
    public static bool ENABLE_ZOOM = false;

    /// <summary>The closest a pinch may come while the fingers are down.</summary>
    [GameDesignParam("BrickCam")]
    public static float ZOOM_MIN_HARD = 3f;

    /// <summary>The closest the wheel comes, and where a pinch settles.</summary>
    [GameDesignParam("BrickCam")]
    public static float ZOOM_MIN_SIZE = 4f;

    /// <summary>Pixels from the window's side within which held bricks wait to be carried to the next world.</summary>
    [GameDesignParam("BrickCam")]
    public static float SWIPE_BRICKS_AREA = 20f;

    /// <summary>Seconds held bricks wait at the window's side before the camera carries them on.</summary>
    [GameDesignParam("BrickCam")]
    public static float SWIPE_DELAY = 0.33f;

    /// <summary>How long held bricks have waited at the window's side.</summary>
    public float timePassedInBounds;

    /// <summary>Size per notch of the wheel.</summary>
    [Authored]
    private float m_ZoomSensitivity = 0.5f;

    /// <summary>Half the width that must show: a world's twelve columns and a little of its walls.</summary>
    [Authored]
    private float m_HalfWidth = 6.8f;

    /// <summary>The least half height, so that a small child's stack fits under the ring.</summary>
    [Authored]
    private float m_MinSize = 5.2f;

    /// <summary>Whether a drag at the widest view moves the camera along the line of worlds.</summary>
    [Authored]
    public bool horizontalScroll = true;

    /// <summary>Whether a drag at the widest view moves the camera up and down.</summary>
    [Authored]
    public bool verticalScroll;

    /// <summary>Seconds within which a drag must end to count as a swipe.</summary>
    [Authored]
    public float swipeTimeout = 0.3f;

    /// <summary>The share of the window's size a swipe must cover, on each axis on its own.</summary>
    [Authored]
    public float swipeThreshold = 0.02f;

    [Authored]
    private float m_GlideSeconds = 0.55f;

    /// <summary>How far past the first and last worlds a drag may stretch, in units.</summary>
    [Authored]
    private float m_Overscroll = 3f;

    private Tillwick.Engine.Rendering.Camera m_Camera = null!;
    private Tween? m_Glide;
    private int m_PanPointer = int.MinValue;
    private float m_PanStartX;
    private float m_PanStartY;
    private float m_PanStartTime;
    private Vector2 m_PanPress;
    private float m_PinchDistance;
    private bool m_Pinched;
    private Vector3 m_ShakeOffset;
    private float m_ShakeLeft;
    private float m_ShakeDuration;
    private float m_ShakeIntensity;
    private float m_ShakeFrequency;
    private float m_ShakeSeed;
    private Routine? m_SlowMo;
    private Routine? m_Zoom;
    private Curve? m_ShakeCurve;
    private float FirstPressTime;
    private int PressCount;
    private Vector2 pressPointerWorldPos;

    [Authored]
    private float m_ZoomBounceDuration = 0.2f;

    /// <summary>Raised with the world's index when the camera comes to rest on a world.</summary>
    public event Action<int>? Arrived;

    public int CurrentWorld { get; private set; }

    public int WorldCount { get; set; } = 1;

    public float WorldSpacing { get; set; } = 43f;

    /// <summary>The widest size: the whole world. Set once, from the window's shape, as the camera wakes.</summary>
    public static float ZOOM_MAX_SIZE = 20f;

    public float ZoomMaxSize
    {
        get => ZOOM_MAX_SIZE;
        private set => ZOOM_MAX_SIZE = value;
    }

    /// <summary>Below 1 while zoomed in.</summary>
    public float NormalizedSize => m_Camera.OrthographicSize / ZoomMaxSize;

    public bool IsMoving => m_Glide is { IsRunning: true } || m_PanPointer != int.MinValue;

    /// <summary>The window's width over its height.</summary>
    public float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;

    /// <summary>The view offset of the reference shape nearest the window's.</summary>
    public float AspectOffset => OffsetFor(Aspect);

    /// <summary>
    /// The offset of the nearest reference shape: the widest only when strictly nearer than both others, then the
    /// squarest when strictly nearer than the usual one.
    /// </summary>
    public static float OffsetFor(float aspect)
    {
        float toPad = MathF.Abs(aspect - IPAD_ASPECT_RATIO);
        float toPhone = MathF.Abs(aspect - IPHONE_ASPECT_RATIO);
        float toWide = MathF.Abs(aspect - X_IPHONE_ASPECT_RATIO);
        if (toWide < toPad && toWide < toPhone)
            return IPHONE_X_VIEW_OFFSET;
        return toPad < toPhone ? IPAD_VIEW_OFFSET : IPHONE_VIEW_OFFSET;
    }

    /// <summary>The view the camera is on.</summary>
    public BrickView? currentView { get; private set; }

    /// <summary>The world the camera was on before the last move.</summary>
    public int previousViewIndex { get; private set; } = -1;

    /// <summary>Sizes every view of the line from the window's shape; each does so once.</summary>
    public void InitializeViews()
    {
        if (BricksWorldManager.GetInstance() is not { } manager)
            return;
        foreach (var view in manager.allViews)
            view.InitializeBounds();
    }

    /// <summary>Where the camera rests to show a view: over its middle, at the camera's own depth.</summary>
    public Vector3 GetOffsetPosition(BrickView view) => GetOffsetPosition(view.Center);

    public Vector3 GetOffsetPosition(Vector3 position) => position with { Z = Transform.Position.Z };

    /// <summary>Takes the world under the camera, or the nearest, as the current one.</summary>
    public void UpdateViewFocus()
    {
        if (BricksWorldManager.GetInstance() is not { } manager)
            return;
        int index = manager.UpdateCurrentWorld();
        CurrentWorld = Math.Clamp(index, 0, Math.Max(0, WorldCount - 1));
        currentView = CurrentWorld < manager.allViews.Count ? manager.allViews[CurrentWorld] : null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_Camera = Require<Tillwick.Engine.Rendering.Camera>();
        float aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
        ZoomMaxSize = m_Camera.OrthographicSize = MathF.Max(m_MinSize, m_HalfWidth / aspect);
    }

    static BrickCam() => RemoteGameDesign.ProcessStaticParams(typeof(BrickCam));

    // Leaving in the middle of a slow moment must not leave the rest of the app slowed down.
    protected override void OnDisable()
    {
        StopSlowMo();
        StopShake();
    }

    protected override void OnDestroy()
    {
        StopSlowMo();
        base.OnDestroy();
    }

    /// <summary>Shakes the view, stronger at first and fading over its length; a new shake replaces the running one.</summary>
    /// <summary>Shakes the view with its strength following the settings' curve over the shake's length.</summary>
    public void StartShake(CameraShakeEffectSettings settings)
    {
        StartShake(settings.intensity, settings.frequency, settings.duration);
        if (m_ShakeLeft > 0f)
            m_ShakeCurve = settings.intensityOverTime;
    }

    public void StartSlowMo(CameraSlowMoEffectSettings settings) => StartSlowMo(settings.duration, settings.ratio);

    public void StartShake(float intensity, float frequency, float duration)
    {
        if (duration <= 0f || frequency <= 0f)
            return;
        m_ShakeIntensity = intensity;
        m_ShakeFrequency = frequency;
        m_ShakeDuration = m_ShakeLeft = duration;
        m_ShakeCurve = null;
        m_ShakeSeed = Rng.Range(-10f, 10f);
    }

    public void StopShake()
    {
        m_ShakeLeft = 0f;
        Transform.Position -= m_ShakeOffset;
        m_ShakeOffset = Vector3.Zero;
    }

    /// <summary>Slows the game to a share of its speed for a while of real time; a new one replaces the running one.</summary>
    public void StartSlowMo(float duration, float ratio)
    {
        if (duration <= 0f || ratio == 1f)
            return;
        m_SlowMo?.Stop();
        Time.Scale = ratio;
        m_SlowMo = StartRoutine(EndSlowMo(duration));
    }

    public void StopSlowMo()
    {
        m_SlowMo?.Stop();
        m_SlowMo = null;
        Time.Scale = 1f;
    }

    private IEnumerator<Wait> EndSlowMo(float duration)
    {
        yield return Wait.RealSeconds(duration);
        m_SlowMo = null;
        Time.Scale = 1f;
    }

    protected override void OnLateUpdate()
    {
        // The offset comes off before the next frame's moves and goes back on after them, so it never adds up.
        if (m_ShakeLeft <= 0f)
            return;
        m_ShakeLeft -= Time.UnscaledDelta;
        float passed = 1f - m_ShakeLeft / m_ShakeDuration;
        float envelope = m_ShakeCurve?.Evaluate(passed) ?? 1f - passed;
        float strength = m_ShakeLeft <= 0f ? 0f : m_ShakeIntensity * envelope;
        float t = Time.UnscaledNow * m_ShakeFrequency;
        var offset = new Vector3(
            strength * (2f * Noise.At(t, m_ShakeSeed) - 1f),
            strength * (2f * Noise.At(m_ShakeSeed, t) - 1f),
            0f
        );
        Transform.Position += offset - m_ShakeOffset;
        m_ShakeOffset = offset;
    }

    protected override void OnUpdate()
    {
        if (m_ShakeOffset != Vector3.Zero && m_ShakeLeft <= 0f)
        {
            Transform.Position -= m_ShakeOffset;
            m_ShakeOffset = Vector3.Zero;
        }
        if (!ENABLE_ZOOM)
            return;
        var mouse = Devices.Mouse;
        if (mouse.Left.WasPressed)
            OnPress(mouse.Position);
        if (mouse.Left.WasReleased)
            OnRelease();
        float wheel = Devices.Mouse.Scroll.Y;
        if (wheel != 0f)
            ZoomTo(
                Math.Clamp(m_Camera.OrthographicSize - wheel * m_ZoomSensitivity, ZOOM_MIN_SIZE, ZoomMaxSize),
                Devices.Mouse.Position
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
        var centre = new Vector2(CurrentWorld * WorldSpacing, 0f);
        float t = Math.Clamp(target / ZoomMaxSize, 0f, 1f);
        var focus = pressPointerWorldPos + (centre - pressPointerWorldPos) * t;
        AnimateZoom(target, focus);
    }

    /// <summary>Back out to the whole world, over its middle.</summary>
    public void AnimateZoomOut() => AnimateZoom(ZoomMaxSize, new Vector2(CurrentWorld * WorldSpacing, 0f));

    private void AnimateZoom(float size, Vector2 focus)
    {
        m_Zoom?.Stop();
        m_Zoom = StartRoutine(Zooming(size, focus));
    }

    private IEnumerator<Wait> Zooming(float size, Vector2 focus)
    {
        float from = m_Camera.OrthographicSize;
        var start = Transform.Position;
        var end = start with { X = focus.X, Y = focus.Y };
        for (float elapsed = 0f; elapsed < m_ZoomBounceDuration; elapsed += Time.UnscaledDelta)
        {
            float e = Ease.OutQuad.Apply(Math.Clamp(elapsed / m_ZoomBounceDuration, 0f, 1f));
            OnZoomAnimationUpdate(from, size, e, start, end);
            yield return Wait.NextFrame;
        }
        OnZoomAnimationUpdate(from, size, 1f, start, end);
        m_Zoom = null;
    }

    private void OnZoomAnimationUpdate(float from, float to, float e, Vector3 start, Vector3 end)
    {
        m_Camera.OrthographicSize = from + (to - from) * e;
        Transform.Position = Vector3.Lerp(start, end, e);
        ClampToViewBounds();
    }

    // Two fingers down change the size by the ratio of their spread, about the point between them.
    private void Pinch()
    {
        var touches = Pointers.Touches;
        if (touches.Length < 2 || touches[0].IsOver || touches[1].IsOver)
        {
            if (m_PinchDistance > 0f && m_Camera.OrthographicSize < ZOOM_MIN_SIZE)
                ZoomTo(ZOOM_MIN_SIZE, Screen.Size / 2f);
            m_PinchDistance = 0f;
            return;
        }
        m_Pinched = true;
        float distance = Vector2.Distance(touches[0].Position, touches[1].Position);
        if (m_PinchDistance > 0f && distance > 0f)
            ZoomTo(
                Math.Clamp(m_Camera.OrthographicSize * m_PinchDistance / distance, ZOOM_MIN_HARD, ZoomMaxSize),
                (touches[0].Position + touches[1].Position) / 2f
            );
        m_PinchDistance = distance;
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

    /// <summary>The area the camera shows, in world units, as of the last update.</summary>
    public Rect viewRect { get; private set; }

    /// <summary>Measures the area the camera shows from its size, the window's shape and its place.</summary>
    public void UpdateViewBounds()
    {
        float height = 2f * m_Camera.OrthographicSize;
        viewRect = Rect.Around(Transform.Position.XY, new Vector2(height * Aspect, height));
    }

    /// <summary>Keeps a zoomed-in view inside the current world's stretch; the widest view rests on the world's middle.</summary>
    public void ClampToViewBounds()
    {
        float size = m_Camera.OrthographicSize;
        float halfWidth = size * Screen.Width / MathF.Max(1f, Screen.Height);
        float centre = CurrentWorld * WorldSpacing;
        float spareX = MathF.Max(0f, m_HalfWidth - halfWidth);
        float spareY = MathF.Max(0f, ZoomMaxSize - size);
        var position = Transform.Position;
        Transform.Position = new Vector3(
            Math.Clamp(position.X, centre - spareX, centre + spareX),
            Math.Clamp(position.Y, -spareY, spareY),
            position.Z
        );
        UpdateViewBounds();
    }

    /// <summary>Puts the camera on a world at once.</summary>
    public void Show(int world)
    {
        m_Glide?.Kill();
        CurrentWorld = Math.Clamp(world, 0, WorldCount - 1);
        var position = Transform.Position;
        Transform.Position = position with { X = CurrentWorld * WorldSpacing };
        Arrived?.Invoke(CurrentWorld);
    }

    /// <summary>Glides to a world, staying within the line.</summary>
    public void MoveTo(int world)
    {
        int target = Math.Clamp(world, 0, WorldCount - 1);
        m_Glide?.Kill();
        var position = Transform.Position;
        m_Glide = Transform
            .TweenPosition(position with { X = target * WorldSpacing }, m_GlideSeconds)
            .WithEase(Ease.OutQuad)
            .OnComplete(() => MovingEnd(target));
    }

    public void MovingEnd(int world)
    {
        CurrentWorld = world;
        UpdateCurrentView();
        Arrived?.Invoke(world);
        OnCameraStopped?.Invoke(world);
    }

    private void UpdateCurrentView()
    {
        if (BricksWorldManager.GetInstance() is { } manager && CurrentWorld < manager.allViews.Count)
            currentView = manager.allViews[CurrentWorld];
    }

    /// <summary>Sends the camera on to the world beside the current one; false when there is none that way.</summary>
    public bool GoToNextView(bool right)
    {
        int next = CurrentWorld + (right ? 1 : -1);
        if (next < 0 || next >= WorldCount)
            return false;
        timePassedInBounds = 0f;
        SwipeTo(next);
        Audio.Post("sfx_experience_bricks_select", SceneObject);
        return true;
    }

    /// <summary>Glides on to another world, telling whoever follows the worlds that the camera left one.</summary>
    private void SwipeTo(int next)
    {
        previousViewIndex = CurrentWorld;
        MoveTo(next);
        OnSwipeStarted?.Invoke(previousViewIndex, next);
    }

    public void BeginPan(PointerEvent e)
    {
        if (m_PanPointer != int.MinValue)
            return;
        m_Glide?.Kill();
        m_PanPointer = e.PointerId;
        m_Pinched = false;
        m_PanStartX = Transform.Position.X;
        m_PanStartY = Transform.Position.Y;
        m_PanPress = e.PressPosition;
        m_PanStartTime = Time.UnscaledNow;
        OnCameraMoving?.Invoke(CurrentWorld);
    }

    public void Pan(PointerEvent e)
    {
        // Two fingers zoom rather than pan.
        if (e.PointerId != m_PanPointer || Pointers.Touches.Length >= 2)
            return;
        float unitsPerPixel = 2f * m_Camera.OrthographicSize / MathF.Max(1f, Screen.Height);
        if (NormalizedSize < 0.999f)
        {
            Transform.Position -= (e.Delta * unitsPerPixel).XY0;
            ClampToViewBounds();
            return;
        }
        // At the widest, only the axes the scene allows scroll.
        var position = Transform.Position;
        if (horizontalScroll)
        {
            float x = m_PanStartX - (e.Position.X - m_PanPress.X) * unitsPerPixel;
            position.X = Math.Clamp(x, -m_Overscroll, (WorldCount - 1) * WorldSpacing + m_Overscroll);
        }
        if (verticalScroll)
            position.Y = m_PanStartY - (e.Position.Y - m_PanPress.Y) * unitsPerPixel;
        Transform.Position = position;
        UpdateViewBounds();
    }

    public void EndPan(PointerEvent e)
    {
        if (e.PointerId != m_PanPointer)
            return;
        m_PanPointer = int.MinValue;
        bool pinched = m_Pinched;
        m_Pinched = false;
        if (NormalizedSize < 0.999f)
            return;
        // A pinch that ends at the widest view settles on the world it started in, however its fingers moved.
        if (pinched)
        {
            MoveTo(CurrentWorld);
            return;
        }
        var moved = e.Position - m_PanPress;
        bool flick = ComputeSwipe(moved, out var direction);
        int nearest = Math.Clamp((int)MathF.Round(Transform.Position.X / WorldSpacing), 0, WorldCount - 1);
        // The camera goes against the finger: a flick to the left brings in the world on the right, whichever world
        // the drag had reached; past the last world there is none, and it glides back.
        if (flick && direction.X != 0 && GetNextView(-direction, CurrentWorld, out int next))
            SwipeTo(next);
        else if (!flick && nearest != CurrentWorld)
            SwipeTo(nearest);
        else
            MoveTo(CurrentWorld);
    }

    /// <summary>Whether a drag's movement is a swipe, ended in time, and which way on each axis it went.</summary>
    public bool ComputeSwipe(Vector2 pointerDelta, out Vector2 swipeDirection) =>
        Swipe(
            pointerDelta,
            Time.UnscaledNow - m_PanStartTime,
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

    /// <summary>
    /// The view nearest a view's middle that lies the given way from it, within about 37 degrees; an earlier view wins
    /// a tie. False when none lies that way.
    /// </summary>
    public static bool GetNextView(Vector2 direction, int from, out int viewIndex)
    {
        viewIndex = -1;
        if (BricksWorldManager.GetInstance() is not { } manager || from < 0 || from >= manager.allViews.Count)
            return false;
        var views = manager.allViews;
        var centre = views[from].Center.XY;
        var way = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        float best = float.MaxValue;
        for (int i = 0; i < views.Count; i++)
        {
            var offset = views[i].Center.XY - centre;
            float distance = offset.Length();
            if (i == from || distance <= 0f || Vector2.Dot(offset / distance, way) <= 0.8f || distance >= best)
                continue;
            best = distance;
            viewIndex = i;
        }
        return viewIndex >= 0;
    }
}
