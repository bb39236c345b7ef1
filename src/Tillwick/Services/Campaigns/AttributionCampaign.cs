/*
 * Parses the conversion data into plain fields when constructed and derives from them whether the
 * install was organic and what the campaign is called. WasInvited combines that with the
 * fresh-install flag given by the caller. A campaign made without data stays organic and so does
 * not count as invited.
 */
namespace MardoviUtils;

/// <summary>A campaign as the attribution service's conversion data describes it.</summary>
public sealed class AttributionCampaign : Campaign
{
    private const string STATUS_NON_ORGANIC = "Non-organic";

    public string json = "";
    public string installTime = "";
    public string costCentsUSD = "";
    public bool isFirstLaunch;
    public string clickTime = "";
    public string clickLookback = "";
    public string origCost = "";
    public bool iscache;
    public string attributionStatus = "";
    public string shortlink = "";
    public string mediaSource = "";
    public string httpReferrer = "";
    public bool isOrganic = true;
    public string adName = "";

    public AttributionCampaign() { }

    public AttributionCampaign(string json, bool freshInstall)
    {
        this.json = json;
        this.freshInstall = freshInstall;
        // Input that parses to null becomes an empty object, so the lookups below find no keys
        // instead of failing.
        var data = Json.ParseObject(json) ?? [];
        attributionStatus = Text("attr_status");
        // Only the exact text "Non-organic" counts as a paid or referred install; any other
        // status, even one differing in case, is organic.
        isOrganic = attributionStatus != STATUS_NON_ORGANIC;
        mediaSource = Text("media_source");
        clickLookback = Text("attr_click_lookback");
        httpReferrer = Text("http_referrer");
        origCost = Text("orig_cost");
        installTime = Text("install_time");
        costCentsUSD = Text("cost_cents_USD");
        clickTime = Text("click_time");
        shortlink = Text("shortlink");
        adName = Text("attr_ad");
        iscache = Flag("iscache");
        isFirstLaunch = Flag("is_first_launch");
        // Needs adName set above. Campaign "spring" with ad "blue" becomes "spring_ad_blue";
        // without an ad it stays "spring".
        campaignName = adName == "" ? Text("campaign") : $"{Text("campaign")}_ad_{adName}";

        string Text(string key) => Json.Text(data.GetValueOrDefault(key));
        // Accepts "true" in any letter case; "1", other text or a missing key gives false.
        bool Flag(string key) => bool.TryParse(Text(key), out bool flag) && flag;
    }

    /// <summary>
    /// Uses the caller's freshInstall, not the isFirstLaunch flag from the data.
    /// </summary>
    public override bool WasInvited() => freshInstall && !isOrganic;

    public override string ToString() =>
        $"""
            {nameof(AttributionCampaign)}
            campaignName: {campaignName}
            isOrganic: {isOrganic}
            installTime: {installTime}
            isFirstLaunch: {isFirstLaunch}
            iscache: {iscache}
            attributionStatus: {attributionStatus}
            adName: {adName}
            """;
}
