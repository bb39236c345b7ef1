/*
 * Takes the attribution service's answers as engine messages and logs them. Conversion data is
 * also handed to the PlatformServices component found at start, and a store link is opened in the
 * browser. The component is kept across scenes, so answers can still reach it after a scene
 * change.
 */
namespace MardoviUtils;

/// <summary>Receives the answers of the install-attribution service.</summary>
public sealed class AttributionTrackerCallbacks : Component
{
    private PlatformServices? platformServices;

    protected override void OnWake() => SceneObject.KeepAcrossScenes();

    protected override void OnStart()
    {
        platformServices = Stage.Find<PlatformServices>();
        Log.i("AttributionTrackerCallbacks has started.");
    }

    [Message]
    private void AttributionConversionData(string data)
    {
        Log.i("Conversion data: {0}", data);
        // Data that arrives before OnStart has run, or when no PlatformServices was found, is
        // logged but goes no further.
        platformServices?.SendSuccessfulCampaignReceived(data);
    }

    [Message]
    private void AttributionConversionError(string error) => Log.i("Conversion data error: {0}", error);

    [Message]
    private void AttributionAppOpen(string result) => Log.i("App-open attribution: {0}", result);

    [Message]
    private void AttributionAppOpenFailure(string error) => Log.i("App-open attribution failure: {0}", error);

    [Message]
    private void AttributionInviteLink(string link) => Log.i("Invite link: {0}", link);

    [Message]
    private void AttributionStoreLink(string link)
    {
        Log.i("Store link: {0}", link);
        HttpCall.OpenInBrowser(link);
    }
}
