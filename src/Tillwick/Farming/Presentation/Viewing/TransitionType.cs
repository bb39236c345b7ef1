namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>How the camera gets from one area to another.</summary>
public enum TransitionType
{
    CircleFocus,
    CameraBlend,
}
