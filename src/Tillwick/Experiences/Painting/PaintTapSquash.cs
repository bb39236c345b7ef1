using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>Answers every press at once: the button squashes and springs back, sparkles fly and a short sound plays.</summary>
public sealed class PaintTapSquash : UIComponent, IPointerDownHandler
{
    private const float Seconds = 0.32f;
    private const float Depth = 0.18f;

    [Authored]
    private ParticleEmitter? sparkles;

    [Authored]
    private int sparkleCount = 7;

    [Authored]
    private string sound = "";

    private float m_Progress = 1f;

    public void OnPointerDown(PointerEvent e)
    {
        m_Progress = 0f;
        RestsFromUpdate = false;
        if (sparkles is not null)
        {
            // The emitter goes to the button, so that its sparkles fly from there in the canvas's own units.
            sparkles.Transform.Position = Transform.Position;
            sparkles.Emit(sparkleCount);
        }
        if (sound.Length > 0)
            SFXManager.Play(sound);
    }

    protected override void OnUpdate()
    {
        m_Progress = MathF.Min(1f, m_Progress + Time.UnscaledDelta / Seconds);

        // A quick squash wide and low, then a damped wobble back to rest.
        var wobble = MathF.Sin(m_Progress * MathF.PI * 2.5f) * (1f - m_Progress) * Depth;
        Transform.LocalScale = new Vector3(1f + wobble, 1f - wobble, 1f);
        if (m_Progress >= 1f)
            RestsFromUpdate = true;
    }

    protected override void OnStart() => RestsFromUpdate = true;
}
