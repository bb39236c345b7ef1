namespace Tillwick.Farming.World.Spawnables;

/// <summary>What a crop eater does when the hero comes close.</summary>
[Flags]
public enum CropEaterPlayerCloseAction
{
    None = 0,
    Burrow = 1,
    JumpAway = 2,
    All = -1,
}
