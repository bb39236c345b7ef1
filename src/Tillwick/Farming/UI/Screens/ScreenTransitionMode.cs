namespace Tillwick.Farming.UI.Screens;

/// <summary>What plays a screen's closing.</summary>
public enum ScreenTransitionMode
{
    None,
    Default,
    Animator,
    Tweener,
    Custom,
}
