/*
 * Finds out where an install or a launch came from, by the store's attribution file and by dynamic
 * links. SendSearchAdsToServerAsync reports a search-ad install to the backend when the file
 * confirms one and a backend is configured. Links arrive through NativeInbox once
 * setupDynamicLinks has subscribed, and the latest address replaces the one before. PostJson is a
 * separate helper that logs its outcome.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace MardoviUtils;

public sealed partial class Services
{
    private const string SearchAdsSource = "SearchAds";

    private static string dynamicLinkURL = "Default";

    private static string iOSAttributionPath => Path.Combine(Application.DataFolder, "JSON", "sAdsResponse.json");

    private static string iOSAttributionSearchAdsUrl =>
        DeploymentSettings.Current.backendUrl + "/api/v1/download/notify";

    public static string getDynamicLinkURL() => dynamicLinkURL;

    /// <summary>
    /// Being an iterator, it sends nothing until a routine runs it.
    /// </summary>
    public static IEnumerator<Wait> PostJson(string url, string bodyJsonString)
    {
        var call = HttpCall.PostJson(url, bodyJsonString);
        yield return call.Done;
        if (call.Error != null)
            Log.i("[PostJson] error: {0}", call.Error);
        else
            Log.i("[PostJson] responseCode: {0}", call.StatusCode);
    }

    public static bool ComeFromSearchAds() => GetSearchAdsJson() != "";

    /// <summary>The store's attribution file, if it says that a real search ad led to this install.</summary>
    public static string GetSearchAdsJson()
    {
        // A missing file reads as empty text, which fails the test below and so means no search
        // ad.
        string text = File.Exists(iOSAttributionPath) ? File.ReadAllText(iOSAttributionPath) : "";
        return text.Contains("\"iad-attribution\":\"true\"") && !text.Contains("\"iad-campaign-name\":\"CampaignName\"")
            ? text
            : "";
    }

    public static string GetCampaignNameSearchAds() => CampaignName().Match(GetSearchAdsJson()).Groups[1].Value;

    public void SendSearchAdsToServerAsync(string type)
    {
        var deployment = DeploymentSettings.Current;
        if (!ComeFromSearchAds() || deployment.backendUrl == "")
        {
            Log.i("No download notice is sent.");
            return;
        }

        // Set only once both checks have passed, so other installs keep their traffic source.
        TrafficSource = SearchAdsSource;
        string json = Convert.ToBase64String(Encoding.UTF8.GetBytes(GetSearchAdsJson()));
        // Base64 can contain "+", "/" and "=", which would be misread in a query unless escaped.
        HttpCall.Get(
            $"{iOSAttributionSearchAdsUrl}?json={Uri.EscapeDataString(json)}&t={Uri.EscapeDataString(type)}",
            authorization: deployment.backendToken
        );
    }

    private static void setupDynamicLinks()
    {
        Log.i("[DynamicLink] Setting up");
        NativeInbox.LinkReceived += OnDynamicLinkReceived;
    }

    private static void OnDynamicLinkReceived(string address)
    {
        dynamicLinkURL = address;
        Log.i("[DynamicLink] Received {0}", address);
        // Without a "?", IndexOf gives -1 and the slice starts at 0, so the whole address is
        // logged as parameter 0. "x?a=1&b=2" logs "a=1" as 0 and "b=2" as 1.
        foreach (var (index, parameter) in address[(address.IndexOf('?') + 1)..].Split('&').Index())
            Log.i("[DynamicLink] Param {0} {1}", index, parameter);
    }

    [GeneratedRegex("\"iad-campaign-name\" = \"(.*?)\";")]
    private static partial Regex CampaignName();
}
