namespace Tillwick.Farming.State.Editions;

/// <summary>The editions of the game.</summary>
public enum FarmingVersionType
{
    DESKTOP_CONSOLE_APPLETV,
    MOBILE_PREMIUM,
    ZIBBO_KIDS,
    MOBILE_F2P,
}
