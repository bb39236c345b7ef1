using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Crops.Growing;

/// <summary>Clearing withered crops, and telling thirsty ones.</summary>
public static class FarmingWorldCropExtensions
{
    public static void ClearWitheredCrop(this FarmingWorldCrop? crop) => crop?.Cell.ClearWitheredCrop();

    /// <summary>Removes the cell's crop, and by chance its tilled soil too.</summary>
    public static void ClearWitheredCrop(this FarmingWorldCell? cell)
    {
        if (cell is not { IsCrop: true })
            return;

        cell.TryPerformAction(CellAction.Clear);
        if (Rng.Range(0, TillwickCharacterController.CHAR_CLEAR_CROP_SOIL_RESET_CHANCE) == 0 && cell.IsTilled)
            cell.TryPerformAction(CellAction.Clear);
    }

    public static bool NeedsWatering(this FarmingWorldCrop? crop) =>
        crop.IsAlive && crop is { IsCollectEnabled: false, IsWet: false, Ailment: CropAilment.None };
}
