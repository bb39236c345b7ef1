/*
 * Sets its object active or inactive once, on waking, by looking up the flag that belongs to the
 * current edition.
 */
using Tillwick.Farming.State.Editions;

namespace Tillwick.Farming.Hud.Icons;

/// <summary>Keeps its object only in the editions that are ticked.</summary>
public sealed class VersionBasedActivator : Component
{
    [Authored]
    private bool isActiveForDesktopConsoleAppleTV;

    [Authored]
    private bool isActiveForMobilePremium;

    [Authored]
    private bool isActiveForZibboKids;

    [Authored]
    private bool isActiveForMobileF2P;

    /// <summary>
    /// An edition without a flag of its own gives false, so the object is hidden there. OnWake is
    /// the one caller in this class; an edition that changes later shows only when this is called
    /// again.
    /// </summary>
    public void CheckAndApplyActivation() =>
        SceneObject.SetActive(
            GameVersionSettings.GetCurrentVersionType() switch
            {
                FarmingVersionType.DESKTOP_CONSOLE_APPLETV => isActiveForDesktopConsoleAppleTV,
                FarmingVersionType.MOBILE_PREMIUM => isActiveForMobilePremium,
                FarmingVersionType.ZIBBO_KIDS => isActiveForZibboKids,
                FarmingVersionType.MOBILE_F2P => isActiveForMobileF2P,
                _ => false,
            }
        );

    protected override void OnWake() => CheckAndApplyActivation();
}
