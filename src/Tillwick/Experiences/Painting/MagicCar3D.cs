using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>A toy car pushed about the canvas, leaving tracks of paint from its wheels; a tap stops or starts its engine.</summary>
public sealed class MagicCar3D
    : UIComponent,
        IPointerDownHandler,
        IPotentialDragHandler,
        IDragHandler,
        IPointerUpHandler
{
    private const float SoundRun = 0.1f;

    [Authored]
    private List<UIRect> trails = [];

    [Authored]
    private Sprite brush = null!;

    [Authored]
    private float alpha = 0.5f;

    [Authored]
    private float spacing = 0.25f;

    [Authored]
    private float diameter = 10f;

    /// <summary>The headlights that show the engine is on.</summary>
    [Authored]
    private SceneObject? engineLights;

    private MagicToolCommon m_Tool = null!;
    private int m_PointerId;
    private bool m_PointerIdValid;
    private bool m_Trail;
    private bool m_Moved;
    private bool m_Stroke = true;
    private float m_SoundAcum;
    private bool m_PlayingSound;

    public bool EngineOn => m_Stroke;

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (m_PointerIdValid || m_Tool.Canvas is not { } canvas)
            return;

        m_PointerIdValid = true;
        m_PointerId = e.PointerId;
        canvas.SetBrush(brush, alpha, spacing, diameter, isCarBrush: true);
        m_Trail = m_Moved = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!m_PointerIdValid || e.PointerId != m_PointerId || m_Tool.Canvas is not { } canvas)
            return;
        if (UIRect.Parent is not UIRect layer || !layer.TryScreenToLocal(e.Position, out var local))
            return;

        if (!m_Moved)
            canvas.RecordUndo(false);
        m_Moved = true;
        UIRect.AnchoredPosition = local - layer.Rect.Center;
        if (m_Stroke)
        {
            foreach (var wheel in trails)
            {
                if (canvas.TryPixelAt(wheel.ScreenRect.Center, out var pixel))
                    canvas.MoveBrush(pixel, m_Trail);
            }
            m_Trail = true;
            m_SoundAcum = SoundRun;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!m_PointerIdValid || e.PointerId != m_PointerId)
            return;

        m_PointerIdValid = false;
        if (m_Moved)
        {
            m_Tool.IconizeIfOnMenu();
            return;
        }

        m_Stroke = !m_Stroke;
        engineLights?.SetActive(m_Stroke);
        SFXManager.Play("sfx_experience_paint_car_tap");
    }

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnEnable()
    {
        m_Stroke = true;
        engineLights?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (m_PlayingSound)
            SFXManager.Play("sfx_experience_paint_car_running_stop");
        m_PlayingSound = false;
        m_SoundAcum = 0f;
        m_PointerIdValid = false;
    }

    protected override void OnUpdate()
    {
        m_SoundAcum -= Time.UnscaledDelta;
        if (m_SoundAcum > 0f && !m_PlayingSound)
        {
            SFXManager.Play("sfx_experience_paint_car_running");
            m_PlayingSound = true;
        }
        else if (m_SoundAcum <= 0f && m_PlayingSound)
        {
            SFXManager.Play("sfx_experience_paint_car_running_stop");
            m_PlayingSound = false;
        }
    }
}
