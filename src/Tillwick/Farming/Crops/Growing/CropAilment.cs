namespace Tillwick.Farming.Crops.Growing;

/// <summary>What is wrong with a crop. The numbers are saved.</summary>
public enum CropAilment
{
    None = 0,
    Chewed = 1,
    Webbing = 2,
    Webbed = 3,
    FruitWithered = 4,
    PlantWithered = 5,
}
