namespace Tillwick.Farming.Crops.Seeds;

/// <summary>Who sent a seed to plant itself.</summary>
public enum AutoPlantSource
{
    None,
    SeedCreatureManagerAutoPlant,
    WhistleTool,
}
