namespace Tillwick.Playthroughs.Handheld;

/// <summary>Moves a picture as the device tilts, from where it began up to its reach at a full tilt.</summary>
public sealed class TiltDemo : Component
{
    [Authored]
    private Vector2 m_Reach = new(3f, 2f);

    private Vector3 m_Origin;

    public Vector2 Reach => m_Reach;

    public Vector3 Home => m_Origin;

    protected override void OnWake() => m_Origin = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var tilt = Devices.Accelerometer.Value;
        Transform.LocalPosition = m_Origin + new Vector3(tilt.X * m_Reach.X, tilt.Y * m_Reach.Y, 0f);
    }
}
