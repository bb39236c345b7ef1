/*
 * Writes each report as an event line for the attribution service in the report file. All reports
 * pass through Track, which drops them while collection is disabled; it is enabled from the start.
 */
namespace MardoviUtils;

/// <summary>Turns reports into in-app events of the install-attribution service.</summary>
public sealed class AnalyticsAttribution : IAnalyticsDriver
{
    private bool m_Tracking = true;

    /// <summary>
    /// The screen class becomes the key and the screen name its value, under one fixed event name.
    /// </summary>
    public void EnterScreen(string screenClass, string screenName) =>
        Track("ScreenName", new() { [screenClass] = screenName });

    /// <summary>
    /// The extra parameters are not passed on; only action, label and value are written, the value
    /// as text.
    /// </summary>
    public void SendEvent(
        string category,
        string? action,
        string? label,
        long value,
        Dictionary<string, string>? extraParams
    ) =>
        Track(
            category,
            new()
            {
                ["action"] = action,
                ["label"] = label,
                ["value"] = $"{value}",
            }
        );

    /// <summary>
    /// Whether the level was a tutorial is not reported.
    /// </summary>
    public void LevelAchieved(int level, int score, bool isTutorial) =>
        Track("level_achieved", new() { ["level"] = $"{level}", ["score"] = $"{score}" });

    public void SendQualityEvent(string eventName) => Track(eventName, []);

    public void SetAnalyticsCollectionEnabled(bool enabled) => m_Tracking = enabled;

    private void Track(string name, Dictionary<string, string?> values)
    {
        if (m_Tracking)
            ReportFile.Append(AttributionManager.Service, "event", name, values);
    }
}
