using Tillwick.FaceCam.Availability;

namespace Tillwick.FaceCam.Recordings;

/// <summary>Tells the developer in the face test scene whether the live face, a recording or its replay is shown.</summary>
public sealed class FaceTrackingTestStatus : Component
{
    [Authored]
    public FaceTrackingReplayer replayer = null!;

    [Authored]
    public Label label = null!;

    /// <summary>Shown while a recording is made, as the camera screen shows it.</summary>
    [Authored]
    public PermissionsNotificationPanel? permissions;

    private FaceTrackingReplayer.RecordingState? m_Shown;

    protected override void OnUpdate()
    {
        if (m_Shown == replayer.state)
            return;
        if (
            permissions is { } panel
            && (m_Shown is null || replayer.state == FaceTrackingReplayer.RecordingState.RECORDING)
        )
            panel.Show();
        else if (permissions is { } shown && m_Shown == FaceTrackingReplayer.RecordingState.RECORDING)
            shown.HideWithDelay(shown.hideDelay);
        m_Shown = replayer.state;
        label.Text = replayer.state switch
        {
            FaceTrackingReplayer.RecordingState.RECORDING => "Recording: let go to watch it",
            FaceTrackingReplayer.RecordingState.REPLAYING => "Replaying: tap the button for the live face",
            _ => "Live face: hold the button to record",
        };
    }
}
