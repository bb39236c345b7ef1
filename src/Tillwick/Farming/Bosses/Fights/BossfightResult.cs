namespace Tillwick.Farming.Bosses.Fights;

/// <summary>How a fight ended.</summary>
public enum BossfightResult
{
    None,
    PlayerWin,
    PlayerLose,
}
