/*
 * Gives each report an empty default body, so a driver writes only the ones it needs and the rest
 * do nothing: DebugHUD takes EnterScreen alone. An implementing method must be public and match
 * the signature exactly; otherwise the empty body stays in force with no compile error. A default
 * is reachable only through the interface type, not through the driver's class.
 */
namespace MardoviUtils;

/// <summary>A back end of the analytics; it implements the reports that it cares about.</summary>
public interface IAnalyticsDriver
{
    void EnterScreen(string screenClass, string screenName) { }

    void LogError(string logString, string stackTrace, LogSeverity type) { }

    void SendEvent(
        string category,
        string? action,
        string? label,
        long value,
        Dictionary<string, string>? extraParams
    ) { }

    void SinkVirtualResource(string gemType, float amount, string itemType, string itemId) { }

    void SourceVirtualResource(string gemType, float amount, string itemType, string itemId) { }

    void LevelStarted(int level) { }

    void LevelAchieved(int level, int score, bool isTutorial) { }

    void LevelFailed(int level, int score) { }

    void SetUserEmail(string email) { }

    void SetSampleRate(int sampleRate) { }

    void SetLeftHanded(bool active) { }

    void SetRemoteParamsVersion(int version) { }

    void AppPause(bool isPaused) { }

    void SendQualityEvent(string eventName) { }

    void SendCustomDimension(int custId, string custString, string value) { }

    void SetAnalyticsCollectionEnabled(bool enabled) { }
}
