using MardoviUtils;
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Worlds;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Bricks.Camera;

/// <summary>
/// The camera over the line of worlds. A drag on the scenery pans it; a quick flick carries it on to the next world,
/// and a slow drag glides back to the nearest one. It sizes its view once, from the window's shape, so that a world's
/// walls show. Where zoom is allowed, the wheel and a pinch bring it closer, and a drag then moves it about inside the
/// world.
/// </summary>
[ExecutionOrder(-300)]
public sealed partial class BrickCam : Singleton<BrickCam>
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

    /// <summary>Pixels from the window's side within which held bricks wait to be carried to the next world.</summary>
    [GameDesignParam("BrickCam")]
    public static float SWIPE_BRICKS_AREA = 20f;

    /// <summary>Seconds held bricks wait at the window's side before the camera carries them on.</summary>
    [GameDesignParam("BrickCam")]
    public static float SWIPE_DELAY = 0.33f;

    /// <summary>Raised with the worlds it leaves and goes to when a flick or a held brick sends the camera on.</summary>
    public static event Action<int, int>? OnSwipeStarted;

    /// <summary>Raised with the current world when a drag starts moving the camera.</summary>
    public static event Action<int>? OnCameraMoving;

    /// <summary>Raised with the world the camera has come to rest on.</summary>
    public static event Action<int>? OnCameraStopped;

    /// <summary>How long held bricks have waited at the window's side.</summary>
    public float timePassedInBounds;

    /// <summary>The scenery whose drags move the camera.</summary>
    [Authored]
    public BrickInputReceiver? inputReceiver;

    /// <summary>The parent of the worlds' views.</summary>
    [Authored]
    public Transform? viewParent;

    /// <summary>Glides the camera to a world when switched on, and calls back when it has come to rest.</summary>
    [Authored]
    public MoveWithTween? snapTween;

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

    /// <summary>How far past the first and last worlds a drag may stretch, in units.</summary>
    [Authored]
    private float m_Overscroll = 3f;

    private Tillwick.Engine.Rendering.Camera m_Camera = null!;

    /// <summary>The world the glide under way is going to.</summary>
    private int m_Target;

    /// <summary>Every view under the views' parent, in their order.</summary>
    public readonly List<BrickView> views = [];

    /// <summary>Where the camera rests: over the middle of the world it was last sent to.</summary>
    public Vector3 basePosition = new(0f, 0f, -10f);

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

    /// <summary>Whether the camera glides, or a finger pans it.</summary>
    public bool IsMoving => snapTween is { Enabled: true } || m_Dragging is not null;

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

    static BrickCam() => RemoteGameDesign.ProcessStaticParams(typeof(BrickCam));

    protected override void OnWake()
    {
        base.OnWake();
        m_Camera = Require<Tillwick.Engine.Rendering.Camera>();
        float aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
        ZoomMaxSize = m_Camera.OrthographicSize = MathF.Max(m_MinSize, m_HalfWidth / aspect);
        basePosition = Transform.Position;
    }

    protected override void OnStart()
    {
        InitializeViews();
        if (inputReceiver is { } receiver)
            receiver.OnDrag += StartMove;
        UpdateViewFocus();
        basePosition = Transform.Position;
        if (snapTween is { } tween)
            tween.UseUnscaledTime = true;
    }

    // Leaving in the middle of a slow moment must not leave the rest of the app slowed down.
    protected override void OnDisable()
    {
        StopSlowMo();
        StopShake();
    }

    protected override void OnDestroy()
    {
        StopSlowMo();
        if (inputReceiver.IsAlive)
            inputReceiver!.OnDrag -= StartMove;
        base.OnDestroy();
    }

    /// <summary>Takes the views under their parent, in order, and sizes each from the window's shape, once.</summary>
    public void InitializeViews()
    {
        views.Clear();
        if (viewParent is { } parent)
            views.AddRange(parent.SceneObject.GetAllInChildren<BrickView>());
        else if (BricksWorldManager.GetInstance() is { } manager)
            views.AddRange(manager.allViews);
        foreach (var view in views)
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
        UpdateCurrentView();
    }

    private void UpdateCurrentView()
    {
        if (BricksWorldManager.GetInstance() is { } manager && CurrentWorld < manager.allViews.Count)
            currentView = manager.allViews[CurrentWorld];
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
        StopGlide();
        CurrentWorld = Math.Clamp(world, 0, WorldCount - 1);
        var position = Transform.Position;
        Transform.Position = basePosition = position with { X = CurrentWorld * WorldSpacing };
        UpdateCurrentView();
        Arrived?.Invoke(CurrentWorld);
    }

    /// <summary>Glides to a world, staying within the line; the glide's end calls <see cref="MovingEnd"/>.</summary>
    public void MoveTo(int world)
    {
        m_Target = Math.Clamp(world, 0, WorldCount - 1);
        basePosition =
            m_Target < views.Count
                ? GetOffsetPosition(views[m_Target])
                : Transform.Position with
                {
                    X = m_Target * WorldSpacing,
                };
        if (snapTween is not { } tween)
        {
            Transform.Position = basePosition;
            MovingEnd();
            return;
        }
        tween.TargetPosition = basePosition;
        if (tween.Enabled)
            tween.ResetTarget();
        else
            tween.Enabled = true;
    }

    private void StopGlide()
    {
        if (snapTween is not { } tween)
            return;
        tween.StopCoroutines();
        tween.Enabled = false;
    }

    /// <summary>The glide has come to rest on the world it was sent to.</summary>
    public void MovingEnd()
    {
        CurrentWorld = m_Target;
        UpdateCurrentView();
        Arrived?.Invoke(CurrentWorld);
        OnCameraStopped?.Invoke(CurrentWorld);
    }

    /// <summary>
    /// Sends the camera on to the world beside the current one; false when there is none that way. Asked to update,
    /// it looks from the world it shows now rather than from where the last swipe began.
    /// </summary>
    public bool GoToNextView(bool right, bool update = true)
    {
        if (update)
            swipeStartView = currentView;
        int from = swipeStartView is { } start ? Math.Max(0, views.IndexOf(start)) : CurrentWorld;
        if (!GetNextView(new Vector2(right ? 1f : -1f, 0f), from, out int next))
            return false;
        timePassedInBounds = 0f;
        SwipeTo(next);
        swipeStartView = next < views.Count ? views[next] : null;
        Audio.Post("sfx_experience_bricks_select", SceneObject);
        return true;
    }

    /// <summary>Glides on to another world, telling whoever follows the worlds that the camera left one.</summary>
    private void SwipeTo(int next)
    {
        previousViewIndex = CurrentWorld;
        MoveTo(next);
        SwipeEnd();
    }

    /// <summary>Tells whoever follows the worlds that the camera has left one for another.</summary>
    public void SwipeEnd() => OnSwipeStarted?.Invoke(previousViewIndex, m_Target);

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

    /// <summary>The view that lies the given way from a view, as <see cref="GetNextView(Vector2, int, out int)"/>.</summary>
    public bool GetNextView(Vector2 direction, BrickView brickView, out int viewIndex, out BrickView? view)
    {
        view = null;
        int from = views.IndexOf(brickView);
        if (!GetNextView(direction, from < 0 ? CurrentWorld : from, out viewIndex))
            return false;
        view = viewIndex < views.Count ? views[viewIndex] : null;
        return true;
    }
}
