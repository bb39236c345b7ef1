using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Panel;

namespace Tillwick.FaceCam.Buttons;

/// <summary>
/// The finger is down: a short still press becomes a photo, a press held still past the hold time a recording, and
/// a press that wanders is neither. The hold passes four steps on its way, one a sample at most.
/// </summary>
public sealed class CameraButtonStatePressed(CameraButton button) : CameraButtonState(button)
{
    /// <summary>How far the finger may wander, in pixels, and still take a photo or record.</summary>
    public const float StillPixels = 20f;

    private const float SoundWaitSeconds = 0.6f;

    public float holdMinTime = 0.9f;

    private float downTime;
    private int counter;
    private bool busy;
    private Vector3 downPos;
    private bool stationary = true;

    /// <summary>The step of the hold, 0 to 5; 5 once the hold has been answered.</summary>
    public int Counter => counter;

    public override void OnStateEnter()
    {
        button.SetTrigger(CameraButton.PressedHash);
        downTime = Time.Now;
        downPos = button.LastPointerPosition.XY0;
        stationary = true;
        counter = 0;
        busy = false;
        button.panelController.SetFrameBool(HomeAvatarCameraPanel.HideHash, false);
    }

    public override void OnStateExit() => button.SetTrigger(CameraButton.UpHash);

    public override void OnPointerDown(PointerEvent data) { }

    public override void OnPointerUp(PointerEvent data) { }

    /// <summary>Reads every finger, or the mouse as one; the engine gives the mouse its phases.</summary>
    public override void OnUpdate()
    {
        if (busy)
            return;
        foreach (var touch in Pointers.Touches)
        {
            Handle(touch.Position, touch.Phase);
            if (button.currentState != this || busy)
                return;
        }
    }

    /// <summary>One sample of a finger at a position, in a phase.</summary>
    public void Handle(Vector2 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                button.panelController.tutorialManager?.ResetCoroutines();
                break;
            case TouchPhase.Moved:
                if (Vector2.Distance(position, downPos.XY) > StillPixels)
                    stationary = false;
                else
                    HoldStill();
                break;
            case TouchPhase.Stationary:
                HoldStill();
                break;
            case TouchPhase.Ended:
                var held = Time.Now - downTime;
                button.SetState(held < holdMinTime && stationary ? button.Snapping : button.Idle);
                break;
        }
    }

    private void HoldStill()
    {
        if (!stationary || !FaceTracking.IsFaceTrackingSupported())
            return;
        var e = Time.Now - downTime;
        var h = holdMinTime;
        if (e > h && counter == 4)
        {
            counter = 5;
            StartRecordingOrAsk();
            return;
        }
        if (e > h / 1.3f && counter == 3)
            counter = 4;
        else if (e > h * 0.5f && counter == 2)
            counter = 3;
        else if (e > h / 3f && counter == 1)
            counter = 2;
        else if (e > h * 0.25f && counter == 0)
            counter = 1;
    }

    /// <summary>
    /// With the camera allowed, a held press records, unless the screen's tracking switch is off, when the button
    /// shakes and the hold does nothing more until the finger lifts. Without it, the camera is asked for.
    /// </summary>
    private void StartRecordingOrAsk()
    {
        var panel = button.panelController;
        if (CamPermission)
        {
            if (!FaceTrackingState)
            {
                button.Shake();
                return;
            }
            panel.themeManager.filterPicker?.HideAllFilters(true);
            busy = true;
            button.SetState(button.Recording);
            return;
        }
        panel.facetrackingPermissionHelper?.AskPermissionInApp();
        button.SetState(button.WaitingPermissions);
    }

    /// <summary>Whether a sound of that name plays on the object now.</summary>
    public static bool IsEventPlayingOnGameObject(SoundId soundEvent, SceneObject target) =>
        Audio.IsPlaying(soundEvent, target);

    /// <summary>Lets a sound finish, for at most a moment, before the recording starts.</summary>
    public IEnumerator<Wait> SwitchToRecordingStateAfterSound(SoundId soundEvent, SceneObject target)
    {
        var timeout = SoundWaitSeconds;
        while (timeout > 0f && IsEventPlayingOnGameObject(soundEvent, target))
        {
            timeout -= Time.Delta;
            yield return Wait.NextFrame;
        }
        button.SetState(button.Recording);
    }
}
