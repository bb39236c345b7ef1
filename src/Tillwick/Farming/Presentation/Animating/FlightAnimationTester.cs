/*
 * Counts down each frame and, when the timer runs out, picks a random direction and passes the new
 * and previous ones to the animator. The timer starts at 0, so the first update already picks.
 */
using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Turns a flying figure a random way every second, to try its animations.</summary>
public sealed class FlightAnimationTester : Component
{
    [Authored]
    private Animator m_Animator;

    private FacingDirection direction = FacingDirection.Front;
    private float changeTimer;

    protected override void OnUpdate()
    {
        if ((changeTimer -= Time.Delta) > 0f)
            return;

        // Adding keeps the overshoot: -0.02 becomes 0.98, so the rhythm does not drift.
        changeTimer += 1f;
        var previousDirection = direction;
        direction = FacingDirectionExtensions.GetRandomFacingDirection();
        if (direction == previousDirection)
            return;

        m_Animator.SetTrigger("Fly Direction Change");
        m_Animator.SetInt("Direction", (int)direction);
        m_Animator.SetInt("Prev Direction", (int)previousDirection);
    }
}
