/*
 * Translates driver calls into calls on the cloud service. Currency flows go through SendFlow and
 * level reports through SendProgress, so each group shares one set of parameter names, while
 * general events build their own. It keeps no state: the service itself holds the collection
 * switch. Driver calls that the class does not declare, such as AppPause, fall to the interface's
 * default bodies.
 */
using System.Globalization;

namespace MardoviUtils;

/// <summary>Turns reports into the events, screen views and user properties of the analytics service.</summary>
public sealed class AnalyticsCloud(ICloudServices cloud) : IAnalyticsDriver
{
    public void EnterScreen(string screenClass, string screenName) => cloud.SendScreenView(screenClass, screenName);

    public void SendEvent(
        string category,
        string? action,
        string? label,
        long value,
        Dictionary<string, string>? extraParams
    )
    {
        // Only empty strings count as bare: a null action or label still sends both keys, with ""
        // in place of null.
        bool bare = action == "" && label == "" && extraParams == null;
        Dictionary<string, string> parameters = bare
            ? []
            : new() { ["action"] = action ?? "", ["label"] = label ?? "" };
        // Extras are written last, so an extra named "action" or "label" replaces the value set
        // above.
        foreach (var (key, extra) in extraParams ?? [])
            parameters[key] = extra;
        cloud.SendEvent(category, parameters);
    }

    public void SinkVirtualResource(string gemType, float amount, string itemType, string itemId) =>
        SendFlow("Sink", gemType, amount, itemId);

    public void SourceVirtualResource(string gemType, float amount, string itemType, string itemId) =>
        SendFlow("Source", gemType, amount, itemId);

    public void LevelStarted(int level) => SendProgress(nameof(LevelStarted), level, null);

    public void LevelAchieved(int level, int score, bool isTutorial) =>
        SendProgress(nameof(LevelAchieved), level, score);

    public void LevelFailed(int level, int score) => SendProgress(nameof(LevelFailed), level, score);

    public void SendCustomDimension(int custId, string custString, string value) =>
        cloud.SetUserProperty(custString, value);

    public void SetAnalyticsCollectionEnabled(bool enabled) => cloud.SetAnalyticsCollectionEnabled(enabled);

    private void SendFlow(string name, string currency, float amount, string itemId) =>
        cloud.SendEvent(
            name,
            new()
            {
                ["currency"] = currency,
                ["itemId"] = itemId,
                ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
            }
        );

    private void SendProgress(string kind, int level, int? score)
    {
        // Padding to five digits makes text order agree with number order up to 99999: level 12
        // becomes "00012".
        var parameters = new Dictionary<string, string> { ["kind"] = kind, ["level"] = $"{level:D5}" };
        // LevelStarted passes null and gets no score entry, while a real score of 0 is still sent.
        if (score != null)
            parameters["score"] = $"{score}";
        cloud.SendEvent("Progress", parameters);
    }
}
