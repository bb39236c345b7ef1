using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hud.Counters;

namespace Tillwick.Farming.Hud.Scores;

/// <summary>The sparkles of one award, or of one whole combo, and the points that they share.</summary>
public sealed class FeverSparkleGroup(FarmingCombo? combo)
{
    private int m_Score;
    private int m_Landed;

    public FarmingCombo? Combo { get; } = combo;
    public List<ItemToUIMovement> Sparkles { get; } = [];

    /// <summary>Spawning and hovering routines that must end before the launch.</summary>
    public int OngoingSpawnCoroutines { get; set; }

    /// <summary>What the sparkle that lands as this number is worth; the shares of all of them add up to the score exactly.</summary>
    public static int ShareOf(int score, int sparkleCount, int landing) =>
        score * landing / sparkleCount - score * (landing - 1) / sparkleCount;

    public void AddScore(int score) => m_Score += score;

    public void CommitSparkleScore()
    {
        if (TillwickCharacterController.Instance.CurrentState is TillwickPassOutState)
            return;

        var share = ShareOf(m_Score, Sparkles.Count, ++m_Landed);
        if (share > 0)
            FarmingFeverUI.FeverMode.CommitFeverScore(share);
    }
}
