namespace Tillwick.Farming.Crops.Collectables;

/// <summary>How hard the hero has to pull.</summary>
public enum CollectActionStart
{
    LIGHT,
    NORMAL,
    HEAVY,
}
