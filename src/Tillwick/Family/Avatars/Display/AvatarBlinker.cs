using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.Family.Avatars.Display;

/// <summary>Closes both eyes for a moment every few seconds, at a pace that differs from one avatar to the next.</summary>
public sealed class AvatarBlinker : Component
{
    private const float BLINK_LENGTH = 0.14f;
    private const float SHORTEST_GAP = 1.8f;
    private const float LONGEST_GAP = 5f;

    [Authored]
    public EyePartController leftEye;

    [Authored]
    public EyePartController rightEye;

    private float m_NextChange;

    protected override void OnEnable() => m_NextChange = Time.Now + Rng.Range(0.2f, LONGEST_GAP);

    protected override void OnUpdate()
    {
        if (Time.Now < m_NextChange)
            return;

        bool closing = !leftEye.blinkState;
        leftEye.SetBlink(closing);
        rightEye.SetBlink(closing);
        m_NextChange = Time.Now + (closing ? BLINK_LENGTH : Rng.Range(SHORTEST_GAP, LONGEST_GAP));
    }
}
