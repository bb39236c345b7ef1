/*
 * Measures the speed between drag samples and posts the rub when it reaches 3 units of 100 pixels
 * a second while m_Playing is off. That flag means the current rub has already sounded; a
 * reversal, a pause of over 0.1 seconds or a release clears it.
 */
namespace Tillwick.Experiences.Painting;

/// <summary>The eraser's rub: once for each brisk stroke, again when it turns back on itself.</summary>
public sealed class PainerEraserSound(SceneObject on) : PainerCanvasSound(on)
{
    private const float BriskSpeed = 3f;
    private const float QuietAfter = 0.1f;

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
        var elapsed = MathF.Max(Time.UnscaledNow - m_LastDragTime, 0.0001f);
        var velocity = (position - m_LastPosition) / elapsed;
        var speed = velocity.Length();
        // Moving right at 5 and then left at 4 gives a dot product of -20, so the flag clears and
        // the rub sounds again below; a slower turn stays silent until the speed reaches 3.
        if (m_Velocity == Vector2.Zero ? speed >= BriskSpeed : Vector2.Dot(velocity, m_Velocity) < 0f)
            m_Playing = false;
        m_Velocity = velocity;
        if (speed >= BriskSpeed && !m_Playing)
        {
            Audio.Post("sfx_experience_paint_erase", On);
            m_Playing = true;
        }
        m_LastPosition = position;
        m_LastDragTime = Time.UnscaledNow;
    }

    public override void Step()
    {
        if (m_Playing && Time.UnscaledNow - m_LastDragTime > QuietAfter)
            m_Playing = false;
    }

    public override void OnPointerUp()
    {
        m_Playing = false;
        m_Velocity = Vector2.Zero;
    }
}
