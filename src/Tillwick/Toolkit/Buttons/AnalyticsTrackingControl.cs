/*
 * Joins a switch that means opting out to a service that speaks of being enabled, so the value is
 * inverted: enabled analytics show the switch off, and SetTracking(true) disables them.
 */
using MardoviUtils;

namespace Tillwick.Toolkit.Buttons;

/// <summary>A settings switch that, when on, turns the analytics off.</summary>
public sealed class AnalyticsTrackingControl : Component
{
    [Authored]
    private ToggleButtonController toggle;

    public void SetTracking(bool optedOut)
    {
        var analytics = Services.GetInstance().GetAnalytics();
        if (optedOut)
            analytics.DisableTracking();
        else
            analytics.EnableTracking();
    }

    protected override void OnEnable() =>
        toggle.ResetTo(!Services.GetInstance().GetAnalyticsEnabledState(), onlyVisual: false);
}
