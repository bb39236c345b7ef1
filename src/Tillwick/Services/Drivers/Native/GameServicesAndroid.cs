/*
 * Implements the public and the internal interface in one object, so GetPublicInterface just
 * returns itself. Account queries give fixed answers, sign-in and leaderboard requests do nothing,
 * and the rest write a debug line through Note. GameServicesDummy derives from it and overrides
 * the account and leaderboard methods.
 */
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Game services that are never signed in: no leaderboards, achievements or cloud saves.</summary>
public class GameServicesAndroid : IGameServices, IGameServicesInternal
{
    public virtual bool IsSignedIn() => false;

    public virtual string GetPlayerId() => "NO_ID";

    public virtual string GetPlayerDisplayName() => "NO_NAME";

    public IGameServices GetPublicInterface() => this;

    public virtual void SignIn() { }

    public virtual void SignOut() { }

    public void AutoSignIn() { }

    /// <summary>
    /// Nothing is delivered, so a caller must not wait for scores.
    /// </summary>
    public virtual void GetLeaderboardScores(int maxResults) { }

    public void SubmitScore(int score) => Note(nameof(SubmitScore), ProjectConfig.MAIN_LEADERBOARD_ANDROID, score);

    public void SubmitAchievementProgress(string achievement, double percent) =>
        Note(nameof(SubmitAchievementProgress), achievement, percent);

    public void SubmitAchievementComplete(string achievement) => Note(nameof(SubmitAchievementComplete), achievement);

    public void ResetAchievements() => Note(nameof(ResetAchievements));

    public void ShowLeaderboard() => Note(nameof(ShowLeaderboard));

    public void ShowAchievements() => Note(nameof(ShowAchievements));

    /// <summary>
    /// The saved data is logged as three dots, which keeps a whole save out of the log.
    /// </summary>
    public virtual void SaveGameState(TimeSpan playTime, string data) => Note(nameof(SaveGameState), playTime, "...");

    public void LoadGameStateAsync() => Note(nameof(LoadGameStateAsync));

    public void DeleteGameState() => Note(nameof(DeleteGameState));

    public void EventIncrement(string id, int count) => Note(nameof(EventIncrement), id, count);

    /// <summary>
    /// GetType names the running class, so a call on GameServicesDummy is logged under that name.
    /// </summary>
    protected void Note(string operation, params ReadOnlySpan<object?> arguments) =>
        Log.d("{0}::{1}({2})", GetType(), operation, string.Join(", ", arguments));
}
