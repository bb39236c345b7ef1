using Tillwick.FaceCam.Panel;

namespace Tillwick.FaceCam.Buttons;

/// <summary>
/// The photo's countdown: the frame hides a little before the end so that the picture shows only the avatar, and a
/// tap before the end calls the photo off.
/// </summary>
public sealed class CameraButtonStateSnapping(CameraButton button) : CameraButtonState(button)
{
    private static readonly int captureHash = Animator.Hash("Capture");

    public float timerDuration = 2.6f;

    private float _enterTime;
    private bool _inCountdown;
    private Routine? m_Countdown;

    public bool InCountdown => _inCountdown;

    /// <summary>When the countdown began, in game time.</summary>
    public float EnterTime => _enterTime;

    public override void OnStateEnter()
    {
        _enterTime = Time.Now;
        _inCountdown = true;
        button.PlayCapture(captureHash, timerDuration);
        m_Countdown?.Stop();
        m_Countdown = button.StartRoutine(Countdown());
        button.panelController.OnSnappingCountdown();
    }

    public override void OnStateExit() => _inCountdown = false;

    public override void OnPointerDown(PointerEvent data)
    {
        _inCountdown = false;
        m_Countdown?.Stop();
        button.StopCapture();
        button.panelController.OnCancelCapture();
        button.SetState(button.Idle);
    }

    public override void OnPointerUp(PointerEvent data) { }

    public override void OnUpdate() { }

    private IEnumerator<Wait> Countdown()
    {
        _inCountdown = true;
        yield return Wait.Seconds(timerDuration * 0.6f);
        button.panelController.SetFrameBool(HomeAvatarCameraPanel.HideHash, true);
        yield return Wait.Seconds(timerDuration * 0.4f);
        if (!_inCountdown)
            yield break;
        button.panelController.OnCameraCapture();
        button.SetState(button.PhotoPreview);
        _inCountdown = false;
    }
}
