namespace Tillwick.Farming.State.Clocks;

/// <summary>The kinds of pause that can be asked for.</summary>
public enum PauseProfile
{
    INTERACTION_PAUSE,
    CAMERA_TRANSITION_PAUSE,
    PAUSE_ALL,
}
