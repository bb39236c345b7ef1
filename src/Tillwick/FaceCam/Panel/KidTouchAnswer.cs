/*
 * A press rewinds the progress and wakes the update, which plays the wobble frame by frame and
 * rests again once it ends.
 */
namespace Tillwick.FaceCam.Panel;

/// <summary>Answers every press on a camera control: it squashes and springs back, sparkles fly and a sound plays.</summary>
public sealed class KidTouchAnswer : UIComponent, IPointerDownHandler
{
    private const float Seconds = 0.32f;
    private const float Depth = 0.18f;

    [Authored]
    public ParticleEmitter? sparkles;

    [Authored]
    public SoundId? sound;

    private float m_Progress = 1f;

    public void OnPointerDown(PointerEvent e)
    {
        m_Progress = 0f;
        RestsFromUpdate = false;
        sparkles?.Emit(7, Transform.Position);
        if (sound is { } answer)
            Audio.Post(answer, SceneObject);
    }

    protected override void OnStart() => RestsFromUpdate = true;

    protected override void OnUpdate()
    {
        // The cap at 1 makes the last frame's wobble exactly zero, so the control ends at its
        // plain scale.
        m_Progress = MathF.Min(1f, m_Progress + Time.UnscaledDelta / Seconds);
        // At progress 0.2 this gives 0.144, wide and flat; at 0.6 it gives -0.072, narrow and
        // tall.
        var wobble = MathF.Sin(m_Progress * MathF.PI * 2.5f) * (1f - m_Progress) * Depth;
        Transform.LocalScale = new Vector3(1f + wobble, 1f - wobble, 1f);
        if (m_Progress >= 1f)
            RestsFromUpdate = true;
    }
}
