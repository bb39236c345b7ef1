using MardoviUtils;

namespace Tillwick.App.TestScenes;

/// <summary>
/// Hands the app an install campaign as the platform would once start-up has finished, and keeps the campaign
/// record at hand to look at.
/// </summary>
public sealed class TestCampaigns : Component
{
    public const string CampaignMessage = "SendSuccessfulCampaignReceived";

    [Authored]
    public string msg = "";

    [Authored]
    public bool sendM = true;

    /// <summary>Where the kept campaigns are written out for a developer to read.</summary>
    [Authored]
    public IText? record;

    public CampaignReceiver.Memento? campaignReceiverMemento;

    private int m_Shown = -1;

    public bool Sent { get; private set; }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        StartRoutine(SendWhenReady());
    }

    protected override void OnUpdate()
    {
        if (!Services.FullInitReady())
            return;
        campaignReceiverMemento = Services.GetInstance().GetCampaignReceiver().memento;
        int count = campaignReceiverMemento.attributionCampaigns.Count;
        if (record is null || count == m_Shown)
            return;
        m_Shown = count;
        record.Text = CampaignReceiver.MementoToString(campaignReceiverMemento);
    }

    private IEnumerator<Wait> SendWhenReady()
    {
        yield return Wait.Until(Services.FullInitReady);
        yield return Wait.NextFrame;
        if (!sendM)
            yield break;
        if (Stage.Find<PlatformServices>() is { } bridge)
        {
            bridge.SceneObject.Send(CampaignMessage, msg);
            Sent = true;
        }
        else
            Log.w("The campaigns test found no platform bridge to send its campaign to.");
    }
}
