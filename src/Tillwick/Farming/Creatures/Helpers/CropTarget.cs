namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>A helper's choice of crop: the nearest that needs it, and if possible one away from the hero.</summary>
internal sealed class CropTarget(Func<FarmingWorldCrop, bool> isWanted, Func<FarmingWorldEntity, bool> isAwayFromHero)
{
    public FarmingWorldCrop? Crop
    {
        get => field.OrNull;
        private set;
    }

    public Func<FarmingWorldCrop, bool> MainFilter { get; } = crop => isAwayFromHero(crop) && isWanted(crop);

    public bool IsValid => Crop is { } crop && isWanted(crop);

    public void Forget() => Crop = null;

    public void Acquire(Vector2 near) => Crop = FarmingHelperBase.FindCrop(near, MainFilter);

    public void AcquireAnywhere(Vector2 near) => Crop = FarmingHelperBase.FindCrop(near, isWanted);
}
