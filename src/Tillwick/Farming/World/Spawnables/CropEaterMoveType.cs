namespace Tillwick.Farming.World.Spawnables;

/// <summary>When a crop eater moves on to another crop.</summary>
[Flags]
public enum CropEaterMoveType
{
    None = 0,
    Hit = 1,
    DayChange = 2,
    All = -1,
}
