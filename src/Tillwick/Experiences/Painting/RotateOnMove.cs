namespace Tillwick.Experiences.Painting;

/// <summary>Turns a picture towards the way its object moves, easing out the jitter of a finger.</summary>
public sealed class RotateOnMove : Component
{
    [Authored]
    private Transform rotation = null!;

    [Authored]
    private float angleOffset;

    [Authored]
    private float easingCoef = 0.5f;

    private Vector3 m_LastPos;
    private Vector2 m_EasedDelta;
    private bool m_HasLastPos;

    protected override void OnEnable()
    {
        rotation.LocalRotation = Quaternion.Identity;
        m_HasLastPos = false;
    }

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        if (m_HasLastPos && position == m_LastPos)
            return;

        m_EasedDelta = (position - m_LastPos).XY + m_EasedDelta * easingCoef;
        m_LastPos = position;
        if (!m_HasLastPos)
        {
            m_EasedDelta = Vector2.Zero;
            m_HasLastPos = true;
            return;
        }
        if (m_EasedDelta.LengthSquared() < 1e-8f)
            return;

        var degrees = MathF.Atan2(m_EasedDelta.Y, m_EasedDelta.X) * 180f / MathF.PI;
        rotation.LocalRotation = Quaternion.Euler(0f, 0f, degrees + angleOffset);
    }
}
