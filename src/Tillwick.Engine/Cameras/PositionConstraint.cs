namespace Tillwick.Engine.Cameras;

/// <summary>Keeps an object at another one's position, after the camera has moved.</summary>
[ExecutionOrder(400)]
public sealed class PositionConstraint : Component
{
    private Vector3 m_Rest;

    [Authored]
    public Transform? Source { get; set; }

    /// <summary>1 for each axis that follows, 0 for each that is left alone.</summary>
    [Authored]
    public Vector3 Axes { get; set; } = Vector3.One;

    [Authored]
    public Vector3 Offset { get; set; }

    /// <summary>From 0, where the object was when the constraint was enabled, to 1, at the source.</summary>
    [Authored]
    public float Weight { get; set; } = 1f;

    protected override void OnEnable() => m_Rest = Transform.Position;

    protected override void OnLateUpdate()
    {
        if (Source.OrNull is not { } source)
            return;

        Vector3 goal = Vector3.Lerp(m_Rest, source.Position + Offset, Weight);
        Transform.Position = Vector3.Lerp(Transform.Position, goal, Axes);
    }
}
