/*
 * Turns pointer presses on the round button into calls on the camera panel. A press is only noted
 * on the way down; the release decides, from distance and held time, between nothing, a recording,
 * a countdown or calling one off. The countdown runs as a routine that ends in the panel's
 * TakePhoto, while OnUpdate draws the recording or replay share and the press and shake
 * animations. OnUpdate sleeps through RestsFromUpdate, so whatever needs it must clear that flag
 * first.
 */
using MardoviUtils;
using Tillwick.FaceCam.Themes;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// The big round button that takes a photo: a tap starts a countdown that fills the ring, the frame hides just before
/// the flash, and the picture goes to the preview. A tap during the countdown calls it off; a long hold or a drag is
/// not a tap and takes nothing, and where faces cannot be tracked the button shakes rather than record.
/// </summary>
public sealed class CameraButton : UIComponent, IPointerDownHandler, IPointerUpHandler
{
    public const float CountdownSeconds = 2.6f;
    /// <summary>
    /// Measured from the countdown's start: 1.56 of 2.6 seconds hides the frame when the ring is 60
    /// percent full, leaving 1.04 seconds before the photo.
    /// </summary>
    public const float FrameHideSeconds = 1.56f;
    /// <summary>
    /// The release compares with a strict greater-than, so a press of exactly this length is still
    /// a tap.
    /// </summary>
    public const float HoldSeconds = 0.9f;
    public const float DragPixels = 20f;

    [Authored]
    public HomeAvatarCameraPanel panel = null!;

    /// <summary>The ring that fills during the countdown.</summary>
    [Authored]
    public Image? progressRing;

    [Authored]
    public Image? icon;

    [Authored]
    public ParticleEmitter? sparkles;

    [Authored]
    public SoundId? pressSound;

    [Authored]
    public SoundId? countdownSound;

    [Authored]
    public SoundId? refusedSound;

    private bool m_Held;
    private bool m_WasRecording;
    private int m_PointerId;
    private float m_DownTime;
    private Vector2 m_DownAt;
    /// <summary>
    /// Sticks until the next press, so a finger seen straying past DragPixels and coming back is
    /// still not a tap.
    /// </summary>
    private bool m_Moved;
    private Routine? m_Countdown;
    /// <summary>
    /// Both animation values run from 0 at the start to 1 at rest; setting one to 0 plays it.
    /// </summary>
    private float m_Squash = 1f;
    private float m_Shake = 1f;

    public bool IsCountingDown => m_Countdown is { IsRunning: true };

    public void OnPointerDown(PointerEvent e)
    {
        // Returning with m_Held unset makes the release of this same press fall out of
        // OnPointerUp, so ending a recording does not also start a countdown.
        if (panel.IsRecording)
        {
            // A tap during a recording ends it early.
            panel.StopRecording();
            SetProgress(0f);
            return;
        }
        // One press at a time: a second finger cannot replace the pointer id, time and position of
        // the first.
        if (m_Held || !panel.CanCapture)
            return;
        m_Held = true;
        m_PointerId = e.PointerId;
        m_DownTime = Time.UnscaledNow;
        m_DownAt = e.Position;
        m_Moved = false;
        m_Squash = 0f;
        RestsFromUpdate = false;
        sparkles?.Emit(8, Transform.Position);
        if (pressSound is { } sound)
            Audio.Post(sound, SceneObject);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!m_Held || e.PointerId != m_PointerId)
            return;
        m_Held = false;
        var held = Time.UnscaledNow - m_DownTime;
        if (m_Moved || Vector2.Distance(e.Position, m_DownAt) > DragPixels)
            return;
        if (held > HoldSeconds)
        {
            // A hold asks for a recording, which needs a face tracker.
            if (panel.TryStartRecording())
                RestsFromUpdate = false;
            else
                Refuse();
            return;
        }
        if (IsCountingDown)
        {
            CancelCountdown();
            return;
        }
        m_Countdown = StartRoutine(Countdown());
    }

    public void CancelCountdown()
    {
        m_Countdown?.Stop();
        m_Countdown = null;
        SetProgress(0f);
        panel.ShowFrame(true);
    }

    protected override void OnStart()
    {
        SetProgress(0f);
        RestsFromUpdate = true;
    }

    protected override void OnDisable()
    {
        // A release that arrives after disabling finds no held press and starts nothing.
        m_Held = false;
        if (IsCountingDown)
            CancelCountdown();
    }

    protected override void OnUpdate()
    {
        if (panel.IsRecording || panel.IsPreviewingRecording)
        {
            m_WasRecording = true;
            SetProgress(panel.IsRecording ? panel.RecordingShare : panel.ReplayShare);
            return;
        }
        if (m_WasRecording)
        {
            m_WasRecording = false;
            SetProgress(0f);
        }
        if (m_Held && Pointers.Touches.Length > 0)
        {
            var touch = Pointers.Touches[0];
            if (Vector2.Distance(touch.Position, m_DownAt) > DragPixels)
                m_Moved = true;
        }

        m_Squash = MathF.Min(1f, m_Squash + Time.UnscaledDelta / 0.32f);
        m_Shake = MathF.Min(1f, m_Shake + Time.UnscaledDelta / 0.45f);
        // A damped swing: at m_Squash 0.2 the sine is 1, so wobble is 0.8 × 0.18 = 0.144 and the
        // button stands 1.144 wide and 0.856 tall; at 1 it is back to its plain scale.
        var wobble = MathF.Sin(m_Squash * MathF.PI * 2.5f) * (1f - m_Squash) * 0.18f;
        Transform.LocalScale = new Vector3(1f + wobble, 1f - wobble, 1f);
        Transform.LocalRotation = Quaternion.Euler(0f, 0f, MathF.Sin(m_Shake * MathF.PI * 6f) * (1f - m_Shake) * 14f);
        if (m_Squash >= 1f && m_Shake >= 1f && !m_Held && !m_WasRecording)
            RestsFromUpdate = true;
    }

    public void OnThemeChanged(Theme theme)
    {
        if (icon is { } image)
            image.Color =
                theme.uiColorScheme == Theme.UIColorScheme.DARK_MODE ? new Color(1f, 0.973f, 0.902f) : Color.White;
    }

    private void Refuse()
    {
        m_Shake = 0f;
        RestsFromUpdate = false;
        if (refusedSound is { } sound)
            Audio.Post(sound, SceneObject);
    }

    private IEnumerator<Wait> Countdown()
    {
        if (countdownSound is { } sound)
            Audio.Post(sound, SceneObject);
        var start = Time.UnscaledNow;
        var frameHidden = false;
        while (Time.UnscaledNow - start < CountdownSeconds)
        {
            var elapsed = Time.UnscaledNow - start;
            SetProgress(elapsed / CountdownSeconds);
            if (!frameHidden && elapsed >= FrameHideSeconds)
            {
                frameHidden = true;
                panel.ShowFrame(false);
            }
            yield return Wait.NextFrame;
        }
        SetProgress(0f);
        // Cleared before TakePhoto so that IsCountingDown is already false while the panel handles
        // the photo.
        m_Countdown = null;
        panel.TakePhoto();
    }

    private void SetProgress(float share)
    {
        if (progressRing is { } ring)
            ring.FillAmount = Math.Clamp(share, 0f, 1f);
    }
}
