using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Crops.Growing;

/// <summary>Something that gives when the hero shakes it.</summary>
public interface IFarmingNudgeable
{
    bool CanBeNudged { get; }

    void Nudge(FarmingCombo? combo, Vector2Int direction);
}
