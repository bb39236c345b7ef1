namespace MardoviUtils;

/// <summary>One row of a leaderboard.</summary>
public sealed class PlayerScore
{
    public int rank;
    public string name = "";
    public int score;

    /// <summary>Whether the row is the signed-in player's own.</summary>
    public bool self;
}
