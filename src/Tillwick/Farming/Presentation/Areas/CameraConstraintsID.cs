namespace Tillwick.Farming.Presentation.Areas;

/// <summary>The areas that the camera is kept in; the boss's two only choose distances.</summary>
public enum CameraConstraintsID
{
    NONE,
    FARM,
    FOREST,
    INTERIOR_HOMESUPPLY,
    INTERIOR_TOWNGAZETTE,
    BOSS_SQUID_BURROW,
    BOSS_SQUID_UNBURROW,
}
