namespace Tillwick.FaceCam.Tracking;

public partial class FaceTrackTransform
{
    public const int CS_MASK_ORIENTATION = 12;
    public const int CS_BITS_PORTRAIT = 0;
    public const int CS_BITS_LANDSCAPE_RIGHT = 4;
    public const int CS_BITS_LANDSCAPE_LEFT = 12;
    public const int CS_MASK_MIRROR = 2;
    public const int CS_BITS_BEHIND = 0;
    public const int CS_BITS_MIRROR = 2;
    public const int CS_MASK_ROTATED = 1;
    public const int CS_BITS_ROTATED = 1;

    /// <summary>
    /// How the tracker's axes stand to the screen: the orientation in bits 2 and 3, a mirroring front camera in bit 1,
    /// and a sensor turned a quarter in bit 0.
    /// </summary>
    public enum CoordinateSystem
    {
        PortraitBehind = CS_BITS_PORTRAIT | CS_BITS_BEHIND,
        PortraitMirror = CS_BITS_PORTRAIT | CS_BITS_MIRROR,
        PortraitMirrorRotated = CS_BITS_PORTRAIT | CS_BITS_MIRROR | CS_BITS_ROTATED,
        LandscapeRightBehind = CS_BITS_LANDSCAPE_RIGHT | CS_BITS_BEHIND,
        LandscapeRightMirror = CS_BITS_LANDSCAPE_RIGHT | CS_BITS_MIRROR,
        LandscapeRightMirrorRotated = CS_BITS_LANDSCAPE_RIGHT | CS_BITS_MIRROR | CS_BITS_ROTATED,
        LandscapeLeftBehind = CS_BITS_LANDSCAPE_LEFT | CS_BITS_BEHIND,
        LandscapeLeftMirror = CS_BITS_LANDSCAPE_LEFT | CS_BITS_MIRROR,
        LandscapeLeftMirrorRotated = CS_BITS_LANDSCAPE_LEFT | CS_BITS_MIRROR | CS_BITS_ROTATED,
    }

    /// <summary>The axes a recording was made with, from the orientation it keeps; an unknown one keeps these.</summary>
    public static CoordinateSystem RecordedAxes(string orientation, CoordinateSystem otherwise) =>
        orientation switch
        {
            "Portrait" => CoordinateSystem.PortraitMirrorRotated,
            "LandscapeLeft" => CoordinateSystem.LandscapeLeftMirrorRotated,
            "LandscapeRight" => CoordinateSystem.LandscapeRightMirrorRotated,
            _ => otherwise,
        };
}
