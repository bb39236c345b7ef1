namespace MardoviUtils;

/// <summary>What the app reports about play.</summary>
public interface IAnalytics
{
    string GetScreen();

    void EnterScreen(string screenClass, string screenName);

    void LevelStarted(int level);

    void LevelAchieved(int level, int score, bool isTutorial);

    void LevelFailed(int level, int score);

    void SendEvent(
        string category,
        string? action = "",
        string? label = "",
        long value = 0,
        Dictionary<string, string>? extraParams = null
    );

    void SetLeftHanded(bool active);

    void SendQualityEvent(string eventName);

    void SendCustomDimension(int custId, string custString, string value);

    void SetCustomDimensionCallback(CustomDimensionCallback? callback);

    /// <summary>Whether events are sent on: off once a parent opts out.</summary>
    bool IsTrackingEnabled { get; }

    void DisableTracking();

    void EnableTracking();
}
