namespace Tillwick.Farming.Economy.Combos;

/// <summary>Something that wants to know when a combo is coming its way, and when the danger is over.</summary>
public interface IComboThreatReceiver
{
    void AddComboThreat(FarmingCombo combo);

    void RemoveComboThreat(FarmingCombo combo);

    void OnAllComboThreatsEnded();
}
