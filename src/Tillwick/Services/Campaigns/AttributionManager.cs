using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Introduces this installation to the install-attribution service.</summary>
public sealed class AttributionManager : Component
{
    internal const string Service = "attribution";

    /// <summary>Notes that uninstalls can be measured; the token itself stays out of the report file.</summary>
    public static void RegisterUninstallToken() => ReportFile.Append(Service, "uninstall_token", "received", null);

    protected override void OnStart() =>
        ReportFile.Append(
            Service,
            "start",
            nameof(AttributionTrackerCallbacks),
            new Dictionary<string, object>
            {
                ["customerUserId"] = DeviceIdentity.UniqueIdentifier,
                ["hasKey"] = ProjectConfig.ATTRIBUTION_DEVKEY != "",
            }
        );
}
