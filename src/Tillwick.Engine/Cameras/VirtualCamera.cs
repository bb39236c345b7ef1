namespace Tillwick.Engine.Cameras;

/// <summary>A point of view that the rig shows while it is the enabled one of highest priority.</summary>
public class VirtualCamera : Component
{
    private const float GapLeftByDamping = 0.01f;

    /// <summary>A group is always given at least this share of the height to be framed in.</summary>
    private const float MostFootRoom = 0.5f;

    private static readonly List<VirtualCamera> s_Enabled = [];

    private Vector3 m_Focus;
    private long m_FramedAt = long.MinValue;

    [Authored]
    public int Priority { get; set; } = 10;

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 40f;

    /// <summary>What the camera frames; without it the camera stays where its transform is.</summary>
    [Authored]
    public Transform? Follow { get; set; }

    [Authored]
    public CameraFraming Framing { get; set; } = new();

    /// <summary>The seconds of a blend to or from this camera, in place of the usual ones.</summary>
    [Authored]
    public float? BlendTime { get; set; }

    /// <summary>Of equal priorities, the camera enabled last wins. The children of a mixer do not compete.</summary>
    internal static VirtualCamera? Best
    {
        get
        {
            VirtualCamera? best = null;
            foreach (VirtualCamera camera in s_Enabled)
            {
                bool isMixed = camera.Transform.Parent?.Get<CameraMixer>() is not null;
                if (!isMixed && (best is null || camera.Priority >= best.Priority))
                    best = camera;
            }

            return best;
        }
    }

    /// <summary>Makes the camera jump to its target, whatever its damping.</summary>
    public void Snap() => m_FramedAt = long.MinValue;

    /// <summary>This frame's view, on a screen of the given width over height.</summary>
    internal virtual CameraView View(float aspect)
    {
        if (Follow.OrNull is { } target)
            Frame(target, aspect);

        return new CameraView(Transform.Position, Transform.Rotation, FieldOfView);
    }

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);

    private void Frame(Transform target, float aspect)
    {
        Vector2 halfView = new Vector2(aspect, 1f) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
        Vector3 point = target.Position;
        float distance = Framing.DistanceFor(aspect);
        float screenY = Framing.ScreenY;
        if (target.Get<CameraTargetGroup>() is { } group && group.TryMeasure(out Vector3 centre, out Vector2 halfSize))
        {
            float heightLeft = 1f - Math.Clamp(Framing.FootRoom, 0f, MostFootRoom);
            Vector2 needed = halfSize / (halfView * new Vector2(1f, heightLeft));
            distance = Math.Max(distance, Math.Min(Math.Max(needed.X, needed.Y), Framing.MaxDistance));
            point = centre;
            screenY = 1f - heightLeft + screenY * heightLeft;
        }

        MoveFocusTowards(point + Framing.Offset);
        Vector2 offCentre = (2f * new Vector2(Framing.ScreenX, screenY) - Vector2.One) * halfView;
        Transform.Position = m_Focus - Vector3.Transform(new Vector3(offCentre, 1f) * distance, Transform.Rotation);
    }

    private void MoveFocusTowards(Vector3 point)
    {
        // A camera that was not shown in the last frame has nothing to catch up with.
        if (Framing.Damping <= 0f || m_FramedAt < Time.Frame - 1)
            m_Focus = point;
        else if (m_FramedAt != Time.Frame)
            m_Focus = Vector3.Lerp(point, m_Focus, MathF.Pow(GapLeftByDamping, Time.UnscaledDelta / Framing.Damping));

        m_FramedAt = Time.Frame;
    }
}
