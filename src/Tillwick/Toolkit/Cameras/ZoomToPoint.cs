namespace Tillwick.Toolkit.Cameras;

/// <summary>
/// Eases an orthographic camera from its resting view onto a point and back, in a straight line over a fixed time of
/// game time, keeping the camera's depth.
/// </summary>
public sealed class ZoomToPoint : Component
{
    /// <summary>Where a zoom goes; <see cref="SetPosition"/> moves it, so give it a marker of its own.</summary>
    [Authored]
    public Transform? zoomPoint;

    /// <summary>The orthographic size that a zoom ends at: a size, not a multiplier.</summary>
    [Authored]
    public float zoomFactor = 4f;

    /// <summary>How much of a zoom passes each second.</summary>
    [Authored]
    public float speed = 2f;

    private Vector3 currentPos;
    private float currentSize;
    private float factor;
    private float originalSize;
    private Vector3 originalPos;
    private bool running;
    private Camera? myCamera;
    private float toSize;
    private Vector3 toPos;

    // Stands in for the zoom point when the scene names none.
    private Vector3 m_LoosePoint;

    public bool IsZooming => running;

    public Vector3 TargetPosition => zoomPoint?.Position ?? m_LoosePoint;

    protected override void OnWake()
    {
        m_LoosePoint = Transform.Position;
        ResetOriginalPosAndSize();
    }

    /// <summary>Makes the present view the one that <see cref="EndZoom"/> comes back to.</summary>
    public void ResetOriginalPosAndSize()
    {
        originalPos = Transform.Position;
        myCamera = Get<Camera>();
        originalSize = myCamera?.OrthographicSize ?? originalSize;
    }

    public Vector3 GetOriginalPos() => originalPos;

    public void SetOriginalPos(Vector3 newOriginalPos) => originalPos = newOriginalPos;

    public float GetOriginalSize() => originalSize;

    public void SetOriginalSize(float newOriginalSize) => originalSize = newOriginalSize;

    public void SetPosition(Vector3 newPos)
    {
        if (zoomPoint is not null)
            zoomPoint.Position = newPos;
        else
            m_LoosePoint = newPos;
    }

    /// <summary>Zooms from the resting view onto the zoom point.</summary>
    public void StartZoom()
    {
        currentSize = originalSize;
        currentPos = originalPos;
        toSize = zoomFactor;
        toPos = TargetPosition;
        Run();
    }

    /// <summary>Zooms from wherever the camera is back to its resting view.</summary>
    public void EndZoom()
    {
        currentSize = myCamera?.OrthographicSize ?? originalSize;
        currentPos = Transform.Position;
        toSize = originalSize;
        toPos = originalPos;
        Run();
    }

    private void Run()
    {
        factor = 0f;
        running = true;
        RestsFromUpdate = false;
    }

    protected override void OnUpdate()
    {
        if (!running)
        {
            RestsFromUpdate = true;
            return;
        }
        if (factor >= 1f)
        {
            factor = 1f;
            running = false;
        }
        var ease = Math.Clamp(factor, 0f, 1f);
        var position = Vector3.Lerp(currentPos, toPos, ease);
        Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
        myCamera?.OrthographicSize = Scalar.Lerp(currentSize, toSize, ease);
        factor += Time.Delta * speed;
    }
}
