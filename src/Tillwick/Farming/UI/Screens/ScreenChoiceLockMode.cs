namespace Tillwick.Farming.UI.Screens;

/// <summary>Whether a button locks its screen's choices when clicked, and whether it unlocks them again.</summary>
public enum ScreenChoiceLockMode
{
    Disabled,
    LockOnBeginClick,
    LockOnBeginClickAndUnlockOnDelay,
}
