namespace Tillwick.Farming.Economy.Pickups;

/// <summary>What drops a pickup, which decides how likely it is.</summary>
public enum CurrencySpawnSource
{
    NONE,
    VEGETAL_GROWTH,
    CLUTTER_WEED_CUT,
    CLUTTER_STUMP_CLEAR,
    CLUTTER_ROCK_BREAK,
    COMBO_WEAK,
    COMBO_MEDIUM,
    COMBO_TOUGH,
    COMBO_TOUGHER,
}
