namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Drives the circle wipe and the fader. Both keep what a clip gave them last.</summary>
public sealed class CameraTransitionTrack : Track<CameraTransitionClip>
{
    protected override Extrapolation UsualExtrapolation => Extrapolation.Hold;
}
