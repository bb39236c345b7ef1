/*
 * Moves its object round an oval from the scene's clock rather than by steps, so frame rate does
 * not alter the path.
 */
namespace Tillwick.Playthroughs.Drawing;

/// <summary>Walks a figure round an oval, nodding one of its pieces.</summary>
public sealed class Stroller : Component
{
    private const float NodDegrees = 5f;
    private const float NodsPerLap = 9f;

    [Authored]
    private Transform m_Nodding;

    [Authored]
    private Vector2 m_Reach;

    [Authored]
    private float m_LapSeconds;

    private Vector2 m_Home;

    protected override void OnStart() => m_Home = Transform.Position2D;

    protected override void OnUpdate()
    {
        var turn = MathF.Tau * Time.SinceSceneLoad / m_LapSeconds;
        // The offset is zero at turn 0 and twice m_Reach.Y upwards at half a lap.
        Transform.Position2D = m_Home + m_Reach * new Vector2(MathF.Sin(turn), 1f - MathF.Cos(turn));
        m_Nodding.LocalAngles = new Vector3(0f, 0f, NodDegrees * MathF.Sin(turn * NodsPerLap));
    }
}
