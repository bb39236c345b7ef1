namespace Tillwick.Family.Creator;

public sealed partial class AC_ZoomController
{
    /// <summary>The framings of a rig.</summary>
    public enum ZoomType
    {
        BODY = 0,
        FACE = 1,
        ACCESSORIES = 2,
        CONFIRMATION = 3,
    }
}
