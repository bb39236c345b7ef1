/*
 * Maps each clearing method to its damage type by name, since the two enums are numbered
 * differently: HAMMER is 0 in one and 3 in the other, so a cast would change the tool. NONE and
 * undefined values give NONE.
 */
namespace Tillwick.Farming.Creatures.Hits;

/// <summary>Names the kind of hit that a way of clearing deals.</summary>
public static class FarmingDamageSourceTypeExtensions
{
    public static FarmingDamageSourceType ToFarmingDamageSourceType(this ClutterClearingMethod method) =>
        method switch
        {
            ClutterClearingMethod.HAMMER => FarmingDamageSourceType.HAMMER,
            ClutterClearingMethod.SCYTHE => FarmingDamageSourceType.SCYTHE,
            ClutterClearingMethod.AXE => FarmingDamageSourceType.AXE,
            ClutterClearingMethod.COMBO => FarmingDamageSourceType.COMBO,
            ClutterClearingMethod.PICKAXE => FarmingDamageSourceType.PICKAXE,
            _ => FarmingDamageSourceType.NONE,
        };
}
