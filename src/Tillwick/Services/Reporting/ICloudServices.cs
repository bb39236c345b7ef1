namespace MardoviUtils;

/// <summary>An analytics service of events, screen views and user properties.</summary>
public interface ICloudServices
{
    void SetUserProperty(string prop, string value);

    void SendEvent(string name, Dictionary<string, string> parameters);

    void SendScreenView(string screenClass, string screenName);

    void SetAnalyticsCollectionEnabled(bool enabled);
}
