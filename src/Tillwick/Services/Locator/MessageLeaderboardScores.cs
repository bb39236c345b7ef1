/*
 * Reads one leaderboard from a native message; the base constructor fills the name, while Scores
 * builds new rows from the raw members at each read.
 */
namespace MardoviUtils;

/// <summary>The rows of one leaderboard.</summary>
public sealed class MessageLeaderboardScores(string json) : PlatformMessage(json)
{
    /// <summary>
    /// Initialisers run before the base constructor, so this default does not overwrite the name
    /// from the message.
    /// </summary>
    public string leaderboard = "";

    public List<PlayerScore> Scores => [.. Json.Objects(Members.GetValueOrDefault("scores")).Select(ReadRow)];

    private static PlayerScore ReadRow(Dictionary<string, object?> members)
    {
        var row = new PlayerScore();
        JsonRecord.Fill(row, members);
        return row;
    }
}
