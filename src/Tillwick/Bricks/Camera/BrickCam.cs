namespace Tillwick.Bricks.Camera;

/// <summary>
/// The camera over the line of worlds. A drag pans it; a quick flick carries it on to the next world, and a slow drag
/// glides back to the nearest one. It sizes its view once, from the window's shape, so that a world's walls show.
/// </summary>
public sealed class BrickCam : Component
{
    /// <summary>Half the width that must show: a world's twelve columns and a little of its walls.</summary>
    [Authored]
    private float m_HalfWidth = 6.8f;

    /// <summary>The least half height, so that a small child's stack fits under the ring.</summary>
    [Authored]
    private float m_MinSize = 5.2f;

    [Authored]
    private float m_FlickSeconds = 0.3f;

    [Authored]
    private float m_FlickPixels = 40f;

    [Authored]
    private float m_GlideSeconds = 0.55f;

    /// <summary>How far past the first and last worlds a drag may stretch, in units.</summary>
    [Authored]
    private float m_Overscroll = 3f;

    private Tillwick.Engine.Rendering.Camera m_Camera = null!;
    private Tween? m_Glide;
    private int m_PanPointer = int.MinValue;
    private float m_PanStartX;
    private float m_PanStartTime;
    private float m_PanPressX;

    /// <summary>Raised with the world's index when the camera comes to rest on a world.</summary>
    public event Action<int>? Arrived;

    public int CurrentWorld { get; private set; }

    public int WorldCount { get; set; } = 1;

    public float WorldSpacing { get; set; } = 43f;

    public bool IsMoving => m_Glide is { IsRunning: true } || m_PanPointer != int.MinValue;

    protected override void OnWake()
    {
        m_Camera = Require<Tillwick.Engine.Rendering.Camera>();
        float aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
        m_Camera.OrthographicSize = MathF.Max(m_MinSize, m_HalfWidth / aspect);
    }

    protected override void OnDisable() => Time.Scale = 1f;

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
        Arrived?.Invoke(world);
    }

    public void BeginPan(PointerEvent e)
    {
        if (m_PanPointer != int.MinValue)
            return;
        m_Glide?.Kill();
        m_PanPointer = e.PointerId;
        m_PanStartX = Transform.Position.X;
        m_PanPressX = e.PressPosition.X;
        m_PanStartTime = Time.UnscaledNow;
    }

    public void Pan(PointerEvent e)
    {
        if (e.PointerId != m_PanPointer)
            return;
        float unitsPerPixel = 2f * m_Camera.OrthographicSize / MathF.Max(1f, Screen.Height);
        float x = m_PanStartX - (e.Position.X - m_PanPressX) * unitsPerPixel;
        x = Math.Clamp(x, -m_Overscroll, (WorldCount - 1) * WorldSpacing + m_Overscroll);
        var position = Transform.Position;
        Transform.Position = position with { X = x };
    }

    public void EndPan(PointerEvent e)
    {
        if (e.PointerId != m_PanPointer)
            return;
        m_PanPointer = int.MinValue;
        float moved = e.Position.X - m_PanPressX;
        bool flick = Time.UnscaledNow - m_PanStartTime <= m_FlickSeconds && MathF.Abs(moved) >= m_FlickPixels;
        int nearest = (int)MathF.Round(Transform.Position.X / WorldSpacing);
        // A flick to the left brings in the world on the right, whichever world the drag had reached.
        MoveTo(flick ? CurrentWorld + (moved < 0f ? 1 : -1) : nearest);
    }
}
