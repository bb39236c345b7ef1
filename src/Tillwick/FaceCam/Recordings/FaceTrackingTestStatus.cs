namespace Tillwick.FaceCam.Recordings;

/// <summary>Tells the developer in the face test scene whether the live face, a recording or its replay is shown.</summary>
public sealed class FaceTrackingTestStatus : Component
{
    [Authored]
    public FaceTrackingReplayer replayer = null!;

    [Authored]
    public Label label = null!;

    private FaceTrackingReplayer.RecordingState? m_Shown;

    protected override void OnUpdate()
    {
        if (m_Shown == replayer.state)
            return;
        m_Shown = replayer.state;
        label.Text = replayer.state switch
        {
            FaceTrackingReplayer.RecordingState.RECORDING => "Recording: let go to watch it",
            FaceTrackingReplayer.RecordingState.REPLAYING => "Replaying: tap the button for the live face",
            _ => "Live face: hold the button to record",
        };
    }
}
