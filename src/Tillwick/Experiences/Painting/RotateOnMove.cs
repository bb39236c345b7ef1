namespace Tillwick.Experiences.Painting;

/// <summary>Turns a picture towards the way its object moves, easing out the jitter of a finger.</summary>
public sealed class RotateOnMove : Component
{
    [Authored]
    private Transform rotation = null!;

    /// <summary>The axes the angle turns the picture about, each as much as this says.</summary>
    [Authored]
    private Vector3 angleBasis = Vector3.UnitY;

    [Authored]
    private float angleOffset;

    [Authored]
    private float easingCoef = 0.5f;

    /// <summary>The picture's turn, in Euler angles, each time the object comes out.</summary>
    [Authored]
    private Vector3 angleOnEnable;

    private Vector3 m_LastPos;
    private Vector2 easedDelta;
    private bool hasLastPos;

    protected override void OnEnable()
    {
        rotation.LocalRotation = Quaternion.Euler(angleOnEnable);
        hasLastPos = false;
    }

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        if (hasLastPos && position == m_LastPos)
            return;

        easedDelta = (position - m_LastPos).XY + easedDelta * easingCoef;
        m_LastPos = position;
        if (!hasLastPos)
        {
            easedDelta = Vector2.Zero;
            hasLastPos = true;
            return;
        }
        if (easedDelta.LengthSquared() < 1e-8f)
            return;

        // The signed angle about the forward axis from the way of travel round to the right.
        var degrees = -MathF.Atan2(easedDelta.Y, easedDelta.X) * Scalar.RadiansToDegrees + angleOffset;
        rotation.LocalRotation = Quaternion.Euler(angleBasis * degrees);
    }
}
