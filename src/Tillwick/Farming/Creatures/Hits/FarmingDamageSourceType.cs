namespace Tillwick.Farming.Creatures.Hits;

/// <summary>The tool or source of a hit.</summary>
public enum FarmingDamageSourceType
{
    NONE = 0,
    SCYTHE = 1,
    AXE = 2,
    HAMMER = 3,
    PICKAXE = 4,
    HANDS = 5,
    COMBO = 20,
}
