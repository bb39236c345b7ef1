namespace Tillwick.Toolkit.Navigation;

/// <summary>How the kid side's navigation bar stands: out of sight, in use, or beside the camera.</summary>
public enum KidsideNavbarMode
{
    Hidden = 0,
    Default = 1,
    Camera = 2,
}
