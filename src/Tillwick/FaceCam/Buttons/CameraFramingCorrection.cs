namespace Tillwick.FaceCam.Buttons;

/// <summary>
/// Places its object for the camera's shape: each key gives a position for one aspect ratio, and shapes between two
/// keys take a position between theirs, so that the framing holds from a squarish tablet to a long phone.
/// </summary>
public sealed class CameraFramingCorrection : Component
{
    /// <summary>A position for one aspect ratio.</summary>
    public sealed class CameraFramingKey
    {
        public float aspect;
        public Vector3 position;
    }

    /// <summary>In ascending order of aspect; <see cref="OnCheck"/> says so when they are not.</summary>
    [Authored]
    public List<CameraFramingKey> framingKeys = [];

    [Authored]
    public Camera? camera;

    private float lastAspect = float.NaN;
    private Vector3 m_Placed;

    protected override void OnStart() => SortKeys(framingKeys);

    protected override void OnLateUpdate()
    {
        if (camera is { } cam)
            Refresh(cam.Aspect);
    }

    /// <summary>Places the object for the ratio, unless it stands where it was placed for that ratio already.</summary>
    public void Refresh(float aspect)
    {
        if (framingKeys.Count == 0)
            return;
        if (aspect == lastAspect && Transform.LocalPosition == m_Placed)
            return;
        Transform.LocalPosition = m_Placed = PositionFor(framingKeys, aspect);
        lastAspect = aspect;
    }

    /// <summary>The position between the last key at or below the ratio and the first above it.</summary>
    public static Vector3 PositionFor(IReadOnlyList<CameraFramingKey> keys, float aspect)
    {
        CameraFramingKey? lower = null,
            upper = null;
        foreach (var key in keys)
        {
            if (key.aspect <= aspect)
                lower = key;
            else
            {
                upper = key;
                break;
            }
        }
        if (lower is not null && upper is not null)
        {
            var t = Math.Clamp((aspect - lower.aspect) / (upper.aspect - lower.aspect), 0f, 1f);
            return lower.position + (upper.position - lower.position) * t;
        }
        return (lower ?? upper)!.position;
    }

    /// <summary>Keeps keys of equal aspect in the order they were written.</summary>
    public static void SortKeys(List<CameraFramingKey> keys)
    {
        for (var i = 1; i < keys.Count; i++)
        {
            var key = keys[i];
            var at = i;
            while (at > 0 && keys[at - 1].aspect > key.aspect)
            {
                keys[at] = keys[at - 1];
                at--;
            }
            keys[at] = key;
        }
    }

    protected override void OnCheck(ContentCheck check)
    {
        for (var i = 1; i < framingKeys.Count; i++)
        {
            if (framingKeys[i].aspect < framingKeys[i - 1].aspect)
                check.Error("the framing keys are not in ascending order of aspect");
        }
    }
}
