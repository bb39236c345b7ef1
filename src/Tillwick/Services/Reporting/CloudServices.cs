using System.Globalization;

namespace MardoviUtils;

/// <summary>The analytics service, which on the desktop is the local report file.</summary>
public sealed class CloudServices : ICloudServices
{
    private const string Service = "analytics";

    private readonly Dictionary<string, string> m_Properties = [];

    /// <summary>A property is a standing fact, so only a change is written.</summary>
    public void SetUserProperty(string prop, string value)
    {
        if (!ReportFile.IsCollecting || m_Properties.GetValueOrDefault(prop) == value)
            return;

        m_Properties[prop] = value;
        ReportFile.Append(Service, "property", prop, value);
    }

    public void SendEvent(string name, Dictionary<string, string> parameters) =>
        ReportFile.Append(Service, "event", name, parameters.ToDictionary(pair => pair.Key, pair => Typed(pair.Value)));

    public void SendScreenView(string screenClass, string screenName) =>
        SendEvent("screen_view", new() { ["screen_class"] = screenClass, ["screen_name"] = screenName });

    public void SetAnalyticsCollectionEnabled(bool enabled) => ReportFile.IsCollecting = enabled;

    private static object Typed(string value) =>
        long.TryParse(value, CultureInfo.InvariantCulture, out long whole) ? whole : value;
}
