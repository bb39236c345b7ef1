/*
 * Imitates a player's account on top of GameServicesAndroid, overriding the account and
 * leaderboard methods and leaving the rest to the base class. One flag holds the sign-in state,
 * starting signed out. Account changes and the leaderboard are not returned but go out through
 * PlatformServices.Deliver.
 */
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Game services that sign in on request and make up a leaderboard.</summary>
public sealed class GameServicesDummy : GameServicesAndroid
{
    private const int TopScore = 999_999_999;
    private const int TopScoreGap = 11;
    private const int OtherScoresBelow = 1000;

    private static readonly string[] s_Champions = ["Hazel", "Bramwell", "Tillwick"];

    private bool loggedIn;

    public override bool IsSignedIn() => loggedIn;

    public override string GetPlayerId() => loggedIn ? "GAMES_PLAYER_ID" : "";

    public override string GetPlayerDisplayName() => "Dummy Player";

    public override void SignIn() => ChangeAccount(nameof(SignIn), signedIn: true);

    public override void SignOut() => ChangeAccount(nameof(SignOut), signedIn: false);

    public override void GetLeaderboardScores(int maxResults)
    {
        // At least the three champions are listed, even for maxResults 0. Their scores are
        // 999,999,999, 999,999,988 and 999,999,977, far above the random ones, so they hold ranks
        // 1 to 3 and the player's own row, the last champion, is third.
        var rows = Enumerable
            .Range(0, Math.Max(maxResults, s_Champions.Length))
            .Select(i =>
                i < s_Champions.Length
                    ? (name: s_Champions[i], score: TopScore - i * TopScoreGap)
                    : (name: $"Game Services {i}", score: Rng.Range(1, OtherScoresBelow))
            )
            .OrderByDescending(row => row.score)
            .Select(
                (row, i) =>
                    new Dictionary<string, object>
                    {
                        ["rank"] = i + 1,
                        ["name"] = row.name,
                        ["score"] = row.score,
                        ["self"] = row.name == s_Champions[^1],
                    }
            );
        var board = new Dictionary<string, object>
        {
            ["leaderboard"] = ProjectConfig.MAIN_LEADERBOARD_ANDROID,
            ["scores"] = rows,
        };
        PlatformServices.Deliver("SendLeaderboardScores", Json.Serialize(board));
    }

    private void ChangeAccount(string operation, bool signedIn)
    {
        Note(operation);
        // The flag changes before the delivery, so a receiver that asks IsSignedIn sees the new
        // state.
        loggedIn = signedIn;
        PlatformServices.Deliver("SendGameServicesAccountUpdate", "");
    }
}
