/*
 * Moves a physics body, or the plain transform when there is no body, in a straight line to a
 * target, one physics step at a time. A new call replaces the slide in progress and starts from
 * wherever the object then is.
 */
namespace Tillwick.Farming.UI.Helpers;

/// <summary>Slides its object to a point over a few physics steps.</summary>
public sealed class FarmingPositionTweener : Component
{
    [Authored]
    private float m_Duration = 0.1f;

    private Routine? m_Tween;

    public float Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    public void BeginPositionMatching(Vector2 position) => RestartRoutine(ref m_Tween, MoveTo(position, m_Duration));

    private IEnumerator<Wait> MoveTo(Vector2 target, float duration)
    {
        var body = Get<Body2D>();
        var start = body?.Position ?? Transform.Position2D;
        // Elapsed starts at one step, so the first pass already moves: with a step of 0.05 and a
        // duration of 0.1 it goes half way, then lands exactly on the target.
        for (var elapsed = Time.PhysicsStep; ; elapsed += Time.PhysicsStep)
        {
            var position = elapsed >= duration ? target : Vector2.Lerp(start, target, elapsed / duration);
            if (body is not null)
                body.Position = position;
            else
                Transform.Position = position.XY0;

            if (elapsed >= duration)
                yield break;
            yield return Wait.PhysicsStep;
        }
    }
}
