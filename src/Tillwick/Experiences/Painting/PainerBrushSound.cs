/*
 * Posts the draw sound on the first drag while it is not playing, and stops it at release, or in
 * Destroy if it still runs. Drags measure the speed in hundreds of pixels a second, and Step hands
 * that speed to the audio.
 */
namespace Tillwick.Experiences.Painting;

/// <summary>A brush's scratch, which runs while it moves and grows louder the faster it goes.</summary>
public sealed class PainerBrushSound(SceneObject on) : PainerCanvasSound(on)
{
    private Vector2 m_LastPosition;
    private float m_LastDragTime;
    private Vector2 m_Velocity;
    private bool m_Playing;

    public override void OnPointerDown(Vector2 pixel)
    {
        m_LastDragTime = Time.UnscaledNow;
        m_LastPosition = pixel / PixelsPerUnit;
    }

    public override void OnDrag(Vector2 pixel)
    {
        var position = pixel / PixelsPerUnit;
        var elapsed = Time.UnscaledNow - m_LastDragTime;
        // Two samples at the same moment keep the last speed rather than divide by zero; 300
        // pixels in 0.5 seconds give 6.
        if (elapsed > 0f)
            m_Velocity = (position - m_LastPosition) / elapsed;
        if (!m_Playing)
        {
            Audio.Post("sfx_experience_paint_draw", On);
            m_Playing = true;
        }
        m_LastPosition = position;
        m_LastDragTime = Time.UnscaledNow;
    }

    public override void Step()
    {
        Audio.SetParameter("draw_speed", m_Velocity.Length(), On);
        // Cleared once sent, so a finger held still reports 0 at the next Step.
        m_Velocity = Vector2.Zero;
    }

    public override void OnPointerUp()
    {
        m_Velocity = Vector2.Zero;
        Audio.Post("sfx_experience_paint_draw_stop", On);
        m_Playing = false;
    }

    public override void Destroy()
    {
        if (m_Playing)
            Audio.Post("sfx_experience_paint_draw_stop", On);
        m_Playing = false;
    }
}
