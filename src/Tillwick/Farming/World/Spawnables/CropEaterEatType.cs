namespace Tillwick.Farming.World.Spawnables;

/// <summary>Whether a crop eater eats its crop or webs it.</summary>
public enum CropEaterEatType
{
    Normal,
    Web,
}
