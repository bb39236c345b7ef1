/*
 * Relays messages from the native side to static events and to the service library. Deliver sends
 * a message by its method name with one text, so renaming a handler breaks its sender, and
 * handlers keep a string parameter even where they ignore it. The events are static: subscribers
 * outlast a scene and have to unsubscribe themselves. The ad network and analytics are null until
 * their setters have run, and messages that depend on them have no effect before that beyond a log
 * line.
 */
namespace MardoviUtils;

public sealed partial class PlatformServices
{
    public static event Action<string>? OnPurchaseFailed;
    public static event Action<string>? OnPurchaseSuccess;
    public static event Action? OnGameServicesAccountUpdate;
    public static event Action? OnSocialAccountUpdate;
    public static event Action? OnAdStarted;
    public static event Action? OnAdEnded;
    public static event Action<string>? OnGotVideoAdReward;
    public static event Action? OnGameWillRestart;
    public static event Action<string, List<PlayerScore>>? OnLeaderboardScores;
    public static event Action<string>? OnSuccessfulCampaignReceived;
    public static event Action<string>? OnFailedCampaignReceived;
    public static event Action<bool>? OnRequestPermissionsResult;
    public static event Action<Dictionary<string, object?>?>? OnFaceData;
    public static event Action<string>? OnRawFaceData;
    public static event Action<string, bool>? OnResourceAvailableCheck;

    /// <summary>Takes a resource tag, a slash, and whether that pack is on the device.</summary>
    public static void SendODRAvailableResponse(string text)
    {
        // "crops/true" raises the event with "crops" and true. The text must split into exactly
        // two pieces, so a tag that itself holds a slash is only logged.
        if (text.Split('/') is [var resourseTag, var answer])
            OnResourceAvailableCheck?.Invoke(resourseTag, IsTrue(answer));
        else
            Log.w("Malformed availability answer: {0}", text);
    }

    public static void SendFaceData(string json)
    {
        // Subscribers to the parsed data run before those to the raw text.
        ParseFaceDataJson(json);
        OnRawFaceData?.Invoke(json);
    }

    /// <summary>
    /// The JSON is parsed only if someone has subscribed, because the null-conditional call skips
    /// its arguments otherwise. Subscribers must accept null as well as a dictionary.
    /// </summary>
    public static void ParseFaceDataJson(string json) => OnFaceData?.Invoke(Json.ParseObject(json));

    public void SendGameWillRestart() => OnGameWillRestart?.Invoke();

    /// <summary>
    /// Public through IPlatformServices, so the library can report a purchase from C# as well as by
    /// a message.
    /// </summary>
    public void SendPurchaseSuccess(string msg)
    {
        Acknowledge(nameof(SendPurchaseSuccess), msg);
        OnPurchaseSuccess?.Invoke(msg);
    }

    public void SendPurchaseFailed(string msg)
    {
        Acknowledge(nameof(SendPurchaseFailed), msg);
        OnPurchaseFailed?.Invoke(msg);
    }

    [Message]
    public void SendSuccessfulCampaignReceived(string data) => OnSuccessfulCampaignReceived?.Invoke(data);

    private static void Acknowledge(string message, string payload) =>
        EngineLog.Info($"Got {message}({payload}) from platform!");

    /// <summary>
    /// Accepts "true" in any letter case; other text, such as "1", counts as false instead of
    /// failing.
    /// </summary>
    private static bool IsTrue(string text) => bool.TryParse(text, out bool value) && value;

    [Message]
    private void SendFailedCampaignReceived(string error)
    {
        EngineLog.Info("Campaign received with error: " + error);
        OnFailedCampaignReceived?.Invoke(error);
    }

    [Message]
    private void SendGameServicesAccountUpdate(string payload)
    {
        // The library handles the account change first, including a data reload if the player id
        // differs, and subscribers hear of it afterwards.
        Acknowledge("GameServicesAccountUpdate", payload);
        Locator.GameServicesAccountChange();
        OnGameServicesAccountUpdate?.Invoke();
    }

    [Message]
    private void SendSocialAccountUpdate(string payload)
    {
        EngineLog.Info(payload);
        OnSocialAccountUpdate?.Invoke();
    }

    [Message]
    private void SendAdStarted(string payload)
    {
        Acknowledge(nameof(SendAdStarted), payload);
        // Subscribers run before the game is paused, and SendAdEnded mirrors this by resuming
        // first, so handlers of both events run outside the pause.
        OnAdStarted?.Invoke();
        Locator.PauseGame();
    }

    [Message]
    private void SendAdEnded(string payload)
    {
        Acknowledge(nameof(SendAdEnded), payload);
        Locator.ResumeGame();
        OnAdEnded?.Invoke();
    }

    [Message]
    private void SendVideoAdReward(string payload)
    {
        Acknowledge(nameof(SendVideoAdReward), payload);
        // The ad network decides whether there is a reward and which sku it is; the payload is
        // only logged. With no network, or nothing to collect, no event is raised.
        if (adNetwork != null && adNetwork.CollectReward(out string sku))
            OnGotVideoAdReward?.Invoke(sku);
    }

    [Message]
    private void SendAdNetworkDisplayedAd(string network) => analytics?.AdNetworkDisplayedAd(network);

    [Message]
    private void SendAdNetworkFailed(string network) => analytics?.AdNetworkFailed(network);

    [Message]
    private void SendAdNetworkNotReady(string network) => analytics?.AdNetworkNotReady(network);

    [Message]
    private void SendAdNetworkClicked(string network) => analytics?.AdNetworkClickedAd(network);

    /// <summary>
    /// Only logs that a container has arrived; the values are applied by FetchComplete after a
    /// fetch.
    /// </summary>
    [Message]
    private void SendRemoteConfigUpdate(string payload) => Services.OnUpdateFromRemoteConfig();

    [Message]
    private void SendSetUserEmail(string email) => analytics?.SetUserEmail(email);

    [Message]
    private void SendLeaderboardScores(string json)
    {
        // Scores is read once for the event, so its subscribers all share the same list.
        var message = new MessageLeaderboardScores(json);
        OnLeaderboardScores?.Invoke(message.leaderboard, message.Scores);
    }

    [Message]
    private void SendGameStateLoad(string json)
    {
        var message = new MessageGameStateLoad(json);
        Locator.LoadGameStateFromCloud(message.playtime, message.data);
    }

    [Message]
    private void SendGameStateNotFound(string payload) => Locator.CloudGameStateNotFound();

    [Message]
    private void GameCenterSaveComplete(string payload) => Locator.GetPersistentStorage().GameCenterSaveComplete();

    [Message]
    private void RequestPermissionsResult(string answer)
    {
        EngineLog.Info("OnRequestPermissionsResult: " + answer);
        OnRequestPermissionsResult?.Invoke(IsTrue(answer));
    }

    /// <summary>
    /// Native entry to the public static method, which C# code can call without having the
    /// component.
    /// </summary>
    [Message]
    private void SendODRAvailable(string text) => SendODRAvailableResponse(text);

    [Message]
    private void SendMFaceData(string json) => SendFaceData(json);

    [Message]
    private void SendQuitGame(string payload) => Application.Quit();
}
