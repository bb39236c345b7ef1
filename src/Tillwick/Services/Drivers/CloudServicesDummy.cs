/*
 * Turns each analytics call into one debug log line and sends nothing on, keeping no state between
 * calls. PlatformFactoryDummy hands it out in place of CloudServices.
 */
namespace MardoviUtils;

/// <summary>An analytics service that only logs what it is told.</summary>
public sealed class CloudServicesDummy : ICloudServices
{
    public void SetUserProperty(string prop, string value) =>
        Log.d("CloudServicesDummy::SetUserProperty({0}, {1})", prop, value);

    /// <summary>
    /// The dictionary goes through Json.Serialize because it would otherwise be logged as its type
    /// name.
    /// </summary>
    public void SendEvent(string name, Dictionary<string, string> parameters) =>
        Log.d("CloudServicesDummy::SendEvent({0}, {1})", name, Json.Serialize(parameters));

    public void SendScreenView(string screenClass, string screenName) =>
        Log.d("CloudServicesDummy::SendScreenView({0}, {1})", screenClass, screenName);

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Log.d("CloudServicesDummy::SetAnalyticsCollectionEnabled({0})", enabled);
}
