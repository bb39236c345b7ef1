using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>
/// A helper's choice of crop: the nearest that needs it, and if possible one away from the hero. A helper that
/// wants only crops on dry cells says so, and is spared the search while every crop is wet.
/// </summary>
internal sealed class CropTarget(
    Func<FarmingWorldCrop, bool> isWanted,
    Func<FarmingWorldEntity, bool> isAwayFromHero,
    bool onDryCellsOnly = false
)
{
    public FarmingWorldCrop? Crop
    {
        get => field.OrNull;
        private set;
    }

    public Func<FarmingWorldCrop, bool> MainFilter { get; } = crop => isAwayFromHero(crop) && isWanted(crop);

    public bool IsValid => Crop is { } crop && isWanted(crop);

    public void Forget() => Crop = null;

    public void Acquire(Vector2 near) => Crop = Find(near, MainFilter);

    public void AcquireAnywhere(Vector2 near) => Crop = Find(near, isWanted);

    private FarmingWorldCrop? Find(Vector2 near, Func<FarmingWorldCrop, bool> filter) =>
        onDryCellsOnly ? FarmingHelperBase.FindCropOnDryCell(near, filter) : FarmingHelperBase.FindCrop(near, filter);
}
