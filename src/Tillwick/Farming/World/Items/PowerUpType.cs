/*
 * Names the effect that a PowerUpItem carries. The numbers are explicit and have gaps, so a member
 * can be added without shifting the rest, and code cannot step through them by counting. None,
 * being 0, is the default of an unset field.
 */
namespace Tillwick.Farming.World.Items;

/// <summary>The effects of power-ups.</summary>
public enum PowerUpType
{
    None = 0,
    StaminaBoost = 1,
    OxygenBoost = 2,
    TimeSkipNight = 3,
    TimeSkipDeadNight = 4,
    MoveSpeedBoost = 100,
    SuperWater = 200,
    CropKick = 201,
    MegaHammer = 202,
    LaserHarvest = 203,
    SuperPlow = 204,
    LinePlow = 205,
    SickleBoomerang = 206,
    SuperAxe = 207,
    CrossHarvest = 208,
    PlayerAura = 300,
    GhoulAura = 301,
    InstantRain = 403,
    TomorrowStorm = 404,
    GoToSpring = 405,
    GoToVolcanic = 406,
    GoToTimeWarp = 407,
    GoToZerorori = 408,
    GoToUnderwater = 409,
    GoToRadioactive = 410,
    GhoulPoofer = 1000,
    BugMask = 1001,
}
