/*
 * Turns the platform's campaign reports into a saved list and tells from it whether a campaign
 * brought this player. A successful report waits in a routine until the services are ready, and
 * only then touches the memento, which is loaded from storage on first use. The setted flag closes
 * the time in which a report can count as a fresh install: storing the first report sets it, and
 * so does closing the app.
 */
namespace MardoviUtils;

/// <summary>Keeps the reported campaigns and says whether one of them invited this player.</summary>
public sealed class CampaignReceiver
{
    private const string SAVE_KEY = "CAMPAIGNRECEIVER";
    private const int SAVE_VERSION = 2;

    public sealed class Memento
    {
        /// <summary>Once set, a campaign can no longer be the reason for the install.</summary>
        public bool setted;
        public List<AttributionCampaign> attributionCampaigns = [];
    }

    private readonly Component platformServices;
    /// <summary>
    /// Holds for this run only; a failed report sets it without changing the saved state.
    /// </summary>
    private bool attributionResponse;

    public CampaignReceiver(Component platformServices)
    {
        this.platformServices = platformServices;
        PlatformServices.OnSuccessfulCampaignReceived += OnSuccessfulCampaignReceived;
        PlatformServices.OnFailedCampaignReceived += OnFailedCampaignReceived;
    }

    public Memento memento =>
        field ??= Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    public static string MementoToString(Memento memento) =>
        $"setted: {memento.setted}\n{string.Join('\n', memento.attributionCampaigns)}";

    /// <summary>
    /// Null means that the services are not ready yet, while an empty array means that nothing was
    /// reported.
    /// </summary>
    public Campaign[]? GetCampaigns() => Services.FullInitReady() ? [.. memento.attributionCampaigns] : null;

    public bool WasInvited() => GetInvitedCampaignName() != null;

    public string? GetInvitedCampaignName() =>
        GetCampaigns()?.FirstOrDefault(campaign => campaign.WasInvited())?.campaignName;

    public bool AttributionResponded() => attributionResponse || memento.setted;

    public void OnMaybeClosing()
    {
        if (Services.FullInitReady())
            memento.setted = true;
    }

    private void OnSuccessfulCampaignReceived(string data) => platformServices.StartRoutine(StoreWhenReady(data));

    private void OnFailedCampaignReceived(string error)
    {
        Log.w("[CampaignReceiver] OnFailedCampaignReceived: {0}", error);
        attributionResponse = true;
    }

    private IEnumerator<Wait> StoreWhenReady(string data)
    {
        yield return Wait.Until(Services.FullInitReady);
        // Reads setted before it is set below, so of several reports only the first can count as a
        // fresh install.
        var campaign = Campaign.NewAttributionCampaign(data, freshInstall: !memento.setted);
        memento.attributionCampaigns.Add(campaign);
        memento.setted = true;
        if (campaign.WasInvited())
            Services.GetInstance().GetGameMetrics().SetVariable("CampaignName", campaign.campaignName);
        attributionResponse = true;
    }
}
