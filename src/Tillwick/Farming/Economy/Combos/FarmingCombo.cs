using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>One chain of harvests and hits, whose score is paid in coins when it ends.</summary>
public sealed class FarmingCombo : IDamageInstigator
{
    private float m_Multiplier = 1f;

    /// <summary>What began the chain.</summary>
    public FarmingWorldEntity? SourceEntity { get; set; }

    /// <summary>One more than the number of scores.</summary>
    public int Count { get; private set; } = 1;

    /// <summary>One more than the number of triggers that carried the chain on.</summary>
    public int TriggerHitCount { get; set; } = 1;
    public float Score { get; private set; }
    public float LastUpdatedTime { get; private set; } = TimeManager.GameplayClock.GetTotalElapsedTime();
    public int LastRewardThreshold { get; set; }

    /// <summary>The cell furthest from the camera that the latest trigger hit.</summary>
    public Vector2 FurthestLastTriggerPosition { get; set; }

    /// <summary>The names of all that was harvested, in order.</summary>
    public List<string> Participants { get; } = [];

    /// <summary>Room for crops to work out which cells the chain will reach.</summary>
    public List<Vector2Int> CoordBuffer { get; } = new(50);

    public void AddScore(float score)
    {
        Score += m_Multiplier * score;
        m_Multiplier *= FarmingComboManager.ComboScoreMultiplier;
        Count++;
        LastUpdatedTime = TimeManager.GameplayClock.GetTotalElapsedTime();
        FarmingComboManager.RaiseComboUpdated(this);
    }

    public void AddBaseScore() => AddScore(FarmingComboManager.ComboScoreBase);

    public void RegisterParticipant(string name) => Participants.Add(name);

    public string GetCountString() => $"x {Count}";

    // The coins it pays, as they are paid: whole, and grouped as the language groups numbers.
    public string GetScoreString() => $"+ {FarmingCurrencyUtility.FormatAmount((int)Score)} $";
}
