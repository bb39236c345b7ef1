/*
 * Exposes the figures to readers, with setters for only some: GameMetrics works out level, score
 * and features bought from analytics reports, so callers cannot set those here.
 */
namespace MardoviUtils;

/// <summary>The player's lasting progress figures.</summary>
public interface IGameMetrics
{
    TimeSpan GetPlayTime();

    string GetMaxLevelReached();

    int GetMaxScoreAchieved();

    bool IsLeftHanded();

    int GetFeaturesBought();

    void SetFeaturesUnlocked(string text);

    void SetVariable(string id, int value);

    void SetVariable(string id, string value);

    int GetSocialFriends();

    bool AreNotificationsActive();

    string GetFeaturesUnlocked();

    bool IsFirstPlay();

    int GetIntVariable(string id);

    string? GetStringVariable(string id);
}
