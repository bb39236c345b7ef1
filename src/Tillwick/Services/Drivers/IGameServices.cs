/*
 * Lets the app sign the player in and report scores and achievements; the requests return nothing,
 * so GameServicesDummy answers sign-ins and leaderboard queries through PlatformServices.Deliver
 * instead.
 */
namespace MardoviUtils;

/// <summary>The player's account with the platform's game services.</summary>
public interface IGameServices
{
    bool IsSignedIn();

    void SignIn();

    void SignOut();

    string GetPlayerId();

    string GetPlayerDisplayName();

    void SubmitScore(int score);

    void GetLeaderboardScores(int maxResults);

    void SubmitAchievementProgress(string achievement, double percent);

    void SubmitAchievementComplete(string achievement);

    void ResetAchievements();

    void ShowLeaderboard();

    void ShowAchievements();
}
