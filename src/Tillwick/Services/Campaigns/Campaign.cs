namespace MardoviUtils;

/// <summary>An advertising campaign that the platform reported for this installation.</summary>
public abstract class Campaign
{
    public string campaignName = "";
    public bool freshInstall;

    public static AttributionCampaign NewAttributionCampaign(string json, bool freshInstall)
    {
        var campaign = new AttributionCampaign(json, freshInstall);
        Log.i("New campaign: {0}", campaign);
        return campaign;
    }

    /// <summary>Whether the campaign is what brought the player here.</summary>
    public abstract bool WasInvited();
}
