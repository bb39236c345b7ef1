namespace MardoviUtils;

/// <summary>Keys, accounts and addresses of one deployment, from the deployment.json beside the program. Never logged.</summary>
/// <remarks>A file of that name in the data folder overrides single values. An empty address switches its use off.</remarks>
public sealed class DeploymentSettings
{
    private const string FileName = "deployment.json";

    /// <summary>Signs every saved record; under another key, all saves read as absent.</summary>
    public string recordKey = "";
    public string cloudKey = "";
    public string resourceKey = "";

    public string bundleIdentifier = "";
    public string storePageUrl = "";
    public string probeUrl = "";

    /// <summary>What the connectivity probe answers when it has no address to try.</summary>
    public bool onlineWithoutProbe = true;
    public string analyticsUrl = "";
    public string backendUrl = "";
    public string backendToken = "";
    public string bundleServerUrl = "";
    public string attributionKey = "";
    public string rewardedAdUnit = "";
    public string interstitialAdUnit = "";

    public static DeploymentSettings Current => field ??= Read();

    private static DeploymentSettings Read()
    {
        var settings = new DeploymentSettings();
        JsonRecord.Fill(settings, Json.ReadFile(Path.Combine(AppContext.BaseDirectory, FileName)));
        JsonRecord.Fill(settings, Json.ReadFile(Path.Combine(Application.DataFolder, FileName)));
        return settings;
    }
}
