using Tillwick.Toolkit.Core;

namespace MardoviUtils;

/// <summary>Sends chosen events to the install-attribution service, which hears none of the other reports.</summary>
public sealed class AttributionEventSender : Singleton<AttributionEventSender>
{
    private readonly AnalyticsAttribution driver = new();

    public void SendEvent(
        string category,
        string? action = "",
        string? label = "",
        long value = 0,
        Dictionary<string, string>? extraParams = null
    ) => driver.SendEvent(category, action, label, value, extraParams);

    protected override void OnStart() => SceneObject.KeepAcrossScenes();
}
