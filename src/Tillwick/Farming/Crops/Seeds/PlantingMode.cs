namespace Tillwick.Farming.Crops.Seeds;

/// <summary>How a seed came to be planted, which decides what it costs.</summary>
public enum PlantingMode
{
    DirectInput,
    SeedControl,
    TouchInput,
    AutoPlant,
}
