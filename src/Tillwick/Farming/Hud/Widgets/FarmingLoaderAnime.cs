/*
 * Turns its own object about the Z axis while sliding the particles child along X toward a set
 * radius, so the child sweeps a widening circle. OnUpdate moves nothing until StartLoaderAnimation
 * has been called.
 */
namespace Tillwick.Farming.Hud.Widgets;

/// <summary>A spinner that turns its object and draws a child out to its rim.</summary>
public sealed class FarmingLoaderAnime : Component
{
    private const float DriftSpeed = 0.5f;

    [Authored]
    private float speed = 180f;

    [Authored]
    private float radius = 1f;

    [Authored]
    private Transform particles;

    private bool m_IsAnimating;

    public void StartLoaderAnimation()
    {
        m_IsAnimating = true;
        particles.SceneObject.SetActive(true);
    }

    public void StopLoaderAnimation() => particles.SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (!m_IsAnimating)
            return;

        Transform.Rotate(new(0f, 0f, speed * Time.UnscaledDelta));
        // MoveTowards stops exactly at the radius: at 0.5 units a second, a child starting at 0
        // reaches a radius of 1 in two seconds.
        particles.LocalPosition = new(
            Scalar.MoveTowards(particles.LocalPosition.X, radius, DriftSpeed * Time.UnscaledDelta),
            0f,
            0f
        );
    }
}
