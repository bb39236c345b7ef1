/*
 * Drives the capture button's look, through animators where they are assigned and by its own
 * arithmetic where not. Presses, triggers and the countdown only play sounds and set starting
 * values in the shared fields; AnimateLook, called on each update, carries those values forward
 * and writes the scale, rotation and ring.
 */
namespace Tillwick.FaceCam.Buttons;

/// <summary>How the capture button answers: its animators when it has them, else a squash, a shake and its rings.</summary>
public sealed partial class CameraButton
{
    private static readonly int recordingIconHash = Animator.Hash("Recording");
    private static readonly int handsFreeIconHash = Animator.Hash("HandsFree");
    private static readonly int hiddenIconHash = Animator.Hash("Hidden");

    private const float SquashSeconds = 0.32f;
    private const float ShakeSeconds = 0.45f;
    private const int PressSparkles = 8;

    /// <summary>The icon while a recording runs, in place of the camera.</summary>
    [Authored]
    public Image? icon;

    [Authored]
    public Sprite? cameraSprite;

    [Authored]
    public Sprite? recordingSprite;

    /// <summary>
    /// Squash and shake are progress from 0 to 1: setting 0 starts the motion, and 1 is rest.
    /// </summary>
    private float m_Squash = 1f;
    private float m_Shake = 1f;
    /// <summary>
    /// Game time at which the ring began; a negative value means no ring is running.
    /// </summary>
    private float m_CaptureStart = -1f;
    private float m_CaptureSeconds;
    private bool m_Pulsing;

    public void SetTrigger(int hash)
    {
        // Without an animator only the alert shake has a substitute; other triggers do nothing.
        if (animator is { } look)
            look.SetTrigger(hash);
        else if (hash == AlertShakeHash)
            m_Shake = 0f;
    }

    public void SetIconTrigger(int hash)
    {
        if (RecordingIcon is { } look)
        {
            look.SetTrigger(hash);
            return;
        }
        if (icon is not { } image)
            return;
        image.Enabled = hash != hiddenIconHash;
        m_Pulsing = hash == recordingIconHash || hash == handsFreeIconHash;
        image.Sprite = m_Pulsing ? recordingSprite ?? cameraSprite : cameraSprite;
        // The pulse can stop at any point of its swing, so the size is put back by hand.
        if (!m_Pulsing)
            image.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Plays the countdown's look: the ring runs round once, ticking, before the flash.</summary>
    public void PlayCapture(int captureHash, float seconds)
    {
        if (countdownSound is { } sound)
            Audio.Post(sound, SceneObject);
        // An animator on this object plays the countdown alone; m_CaptureStart is left as it was
        // and the ring is not reset here.
        if (Get<Animator>() is { } own)
        {
            own.SetTrigger(captureHash);
            return;
        }
        m_CaptureStart = Time.Now;
        m_CaptureSeconds = seconds;
        SetRadial(0f);
    }

    public void StopCapture()
    {
        if (countdownSound is { } sound)
            Audio.Stop(sound, SceneObject);
        m_CaptureStart = -1f;
    }

    /// <summary>The answer to a hold that may not record: a shake and a soft low boing.</summary>
    public void Shake()
    {
        SetTrigger(AlertShakeHash);
        if (refusedSound is { } sound)
            Audio.Post(sound, SceneObject);
    }

    private void PressLook()
    {
        m_Squash = 0f;
        sparkles?.Emit(PressSparkles, Transform.Position);
        if (pressSound is { } sound)
            Audio.Post(sound, SceneObject);
    }

    private void AnimateLook()
    {
        if (m_CaptureStart >= 0f)
        {
            // Leaving the Snapping state ends the ring even if StopCapture is not called.
            if (currentState != Snapping)
                m_CaptureStart = -1f;
            else
                SetRadial((Time.Now - m_CaptureStart) / m_CaptureSeconds);
        }
        // Swings between 0.92 and 1.08 on unscaled time, so slowing or stopping game time does not
        // affect it.
        if (m_Pulsing && icon is { } image)
            image.Transform.LocalScale = new Vector3(1f + 0.08f * MathF.Sin(Time.UnscaledNow * 6f));
        if (animator is not null)
            return;
        m_Squash = MathF.Min(1f, m_Squash + Time.UnscaledDelta / SquashSeconds);
        m_Shake = MathF.Min(1f, m_Shake + Time.UnscaledDelta / ShakeSeconds);
        // The factor (1 - m_Squash) fades the wobble to exactly zero at rest. Halfway, at 0.16 s,
        // the sine is about -0.71, so wobble is about -0.064 and the scale about 0.936 wide by
        // 1.064 high.
        var wobble = MathF.Sin(m_Squash * MathF.PI * 2.5f) * (1f - m_Squash) * 0.18f;
        Transform.LocalScale = new Vector3(1f + wobble, 1f - wobble, 1f);
        // Three full swings to each side, fading from a limit of 14 degrees to none.
        Transform.LocalRotation = Quaternion.Euler(0f, 0f, MathF.Sin(m_Shake * MathF.PI * 6f) * (1f - m_Shake) * 14f);
    }
}
