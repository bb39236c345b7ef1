using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Crops.Special;

/// <summary>Base of the components that make the crop on their object a special one.</summary>
public abstract class CropBehaviour : FarmingBehaviour
{
    public FarmingWorldCrop Crop { get; private set; } = null!;
    public Vector2Int WorldCoord => Crop.CellCoordinate;

    /// <summary>The cell at an offset from the crop's own, or null outside the world.</summary>
    protected FarmingWorldCell? CellAt(Vector2Int offset) => World.GetCell(WorldCoord + offset);

    protected override void OnWake() => Crop = Require<FarmingWorldCrop>();
}
