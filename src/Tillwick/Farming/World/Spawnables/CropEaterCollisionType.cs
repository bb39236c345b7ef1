namespace Tillwick.Farming.World.Spawnables;

/// <summary>Whether a crop eater walks or flies.</summary>
public enum CropEaterCollisionType
{
    Ground,
    Air,
}
