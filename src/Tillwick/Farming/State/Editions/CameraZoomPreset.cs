namespace Tillwick.Farming.State.Editions;

/// <summary>How far the camera stands from the farm.</summary>
public enum CameraZoomPreset
{
    CLOSE,
    FAR,
    RELATIVE_TO_SCREEN,
}
