/*
 * Sends its screen at start, and sends nothing if either text is empty or the services are not yet
 * up.
 */
using MardoviUtils;

namespace Tillwick.App.StartUp;

/// <summary>Reports a screen to the analytics when its object starts.</summary>
public sealed class SendAnalyticsScreen : Component
{
    [Authored]
    private string screenClass = "";

    [Authored]
    private string screenName = "";

    /// <summary>
    /// Has to be called before OnStart, which reads the name.
    /// </summary>
    public void SetScreenName(string newName) => screenName = newName;

    protected override void OnStart()
    {
        if (screenClass != "" && screenName != "" && Services.FullInitReady())
            Services.GetInstance().GetAnalytics().EnterScreen(screenClass, screenName);
    }
}
