namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>The class of screen that a camera tuning is for.</summary>
public enum CameraSettingsType
{
    BIG_SCREEN,
    SMALL_SCREEN,
}
