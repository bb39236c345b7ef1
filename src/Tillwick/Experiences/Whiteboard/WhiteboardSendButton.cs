/*
 * Each click restarts a single routine that widens and flattens the button over 0.3 seconds of
 * unscaled time, working from the scale captured at wake so that a tap mid-squash cannot shift the
 * rest size.
 */
namespace Tillwick.Experiences.Whiteboard;

/// <summary>The board's send button gives as it is tapped: a squash that springs back.</summary>
public sealed class WhiteboardSendButton : Component, IPointerClickHandler
{
    private const float SquashSeconds = 0.3f;
    private const float SquashDepth = 0.2f;

    private Vector3 m_RestScale;
    private Routine? m_Squash;

    protected override void OnWake() => m_RestScale = Transform.LocalScale;

    public void OnPointerClick(PointerEvent e) => RestartRoutine(ref m_Squash, Squash());

    private IEnumerator<Wait> Squash()
    {
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / SquashSeconds)
        {
            // Zero at t = 0, fading towards t = 1; at t = 0.5 give is 0.2 × 1 × 0.5 = 0.1, so the
            // scale is 1.1 wide by 0.9 high.
            var give = SquashDepth * MathF.Sin(t * MathF.PI) * (1f - t);
            Transform.LocalScale = m_RestScale * new Vector3(1f + give, 1f - give, 1f);
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = m_RestScale;
    }
}
