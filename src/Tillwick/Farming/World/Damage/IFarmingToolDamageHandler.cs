using Tillwick.Farming.Creatures.Hits;

namespace Tillwick.Farming.World.Damage;

/// <summary>Something that one of the hero's tools can hit.</summary>
public interface IFarmingToolDamageHandler
{
    /// <summary>The tool that fits. The caller tests it; a hit always lands.</summary>
    FarmingDamageSourceType DamageTypeVulnerability { get; }

    bool GetCanBeCleared();

    void DamageWithTool(DamageData damageData);
}
