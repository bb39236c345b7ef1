/*
 * Lets one finger push the car, painting under each wheel while the engine is on. A press claims
 * the car and sets the canvas's brush, drag steps move the car and paint, and the release either
 * ends the drive or, if nothing moved, switches the engine. The running sound is kept apart from
 * the pointer: drag steps only refill soundAcum, and OnUpdate starts or stops the sound from it.
 */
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

    public const string RUNNING_SFX = "sfx_experience_paint_car_running";
    public const string STOP_RUNNING_SFX = "sfx_experience_paint_car_running_stop";
    public const string CLICK_SFX = "sfx_experience_paint_car_tap";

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
    /// <summary>
    /// While set, m_PointerId owns the car and other fingers are ignored.
    /// </summary>
    private bool pointerIdValid;
    private bool m_Trail;
    private bool m_Moved;
    private bool m_Stroke = true;
    private float soundAcum;
    private bool playingSound;

    public bool EngineOn => m_Stroke;

    /// <summary>
    /// With no threshold the car follows the slightest movement, so a press that slips counts as a
    /// drive and leaves the engine as it was.
    /// </summary>
    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (pointerIdValid || m_Tool.Canvas is not { } canvas)
            return;

        pointerIdValid = true;
        m_PointerId = e.PointerId;
        canvas.SetBrush(brush, alpha, spacing, diameter, isCarBrush: true);
        m_Trail = m_Moved = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!pointerIdValid || e.PointerId != m_PointerId || m_Tool.Canvas is not { } canvas)
            return;
        if (UIRect.Parent is not UIRect layer || !layer.TryScreenToLocal(e.Position, out var local))
            return;

        // Recorded once a press, before any paint, so that undo takes back the whole drive.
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
            // Changed only after the loop, so that all wheels get the same value: false in the
            // first painting step of a press, true in later ones.
            m_Trail = true;
            // Refilled, not added to, so the sound stops about 0.1 seconds after the last painting
            // step, however long the drive was.
            soundAcum = SoundRun;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pointerIdValid || e.PointerId != m_PointerId)
            return;

        pointerIdValid = false;
        if (m_Moved)
        {
            m_Tool.IconizeIfOnMenu();
            return;
        }

        m_Stroke = !m_Stroke;
        engineLights?.SetActive(m_Stroke);
        SFXManager.Play(CLICK_SFX);
    }

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnEnable()
    {
        m_Stroke = true;
        engineLights?.SetActive(true);
    }

    protected override void OnDisable()
    {
        // No update follows to stop the sound once the car is disabled, so it is stopped here.
        if (playingSound)
            SFXManager.Play(STOP_RUNNING_SFX);
        playingSound = false;
        soundAcum = 0f;
        // Frees the car even if its finger's release never arrives; otherwise the next press would
        // be refused.
        pointerIdValid = false;
    }

    protected override void OnUpdate()
    {
        soundAcum -= Time.UnscaledDelta;
        if (soundAcum > 0f && !playingSound)
        {
            SFXManager.Play(RUNNING_SFX);
            playingSound = true;
        }
        else if (soundAcum <= 0f && playingSound)
        {
            SFXManager.Play(STOP_RUNNING_SFX);
            playingSound = false;
        }
    }
}
