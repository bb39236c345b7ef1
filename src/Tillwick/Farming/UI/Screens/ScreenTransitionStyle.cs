namespace Tillwick.Farming.UI.Screens;

/// <summary>How a menu screen comes or goes: with a spin, or sliding forward or back.</summary>
public enum ScreenTransitionStyle
{
    Default,
    ScreenSwitchForward,
    ScreenSwitchBackward,
}
