using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Crops.Special;

/// <summary>Turns a block of ripe crops of one kind into a single big one.</summary>
public sealed class BigCropGenerator : CropBehaviour
{
    /// <summary>The block's cells. The big crop is placed on the first.</summary>
    [Authored]
    private Vector2Int[] m_Pattern = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];

    [Authored]
    private FarmingWorldEntity m_CollectableEntityPrefab;

    public static event Action<FarmingWorldCrop>? OnSpawnBigCrop;

    /// <summary>Whether the block is complete with this crop at <paramref name="offset"/> in it.</summary>
    public bool TestPattern(Vector2Int offset)
    {
        foreach (var entry in m_Pattern)
        {
            if (entry != offset && !HoldsRipeTwin(CellAt(entry - offset)))
                return false;
        }
        return true;
    }

    public void SpawnBigCrop(Vector2Int offset)
    {
        if (CellAt(m_Pattern[0] - offset) is not { IsProtected: false } target)
            return;

        OnSpawnBigCrop?.Invoke(Crop);
        if (!Crop.GrowsSilently)
            Audio.Post(CropSounds.GrowBig, SceneObject);

        target.TryPerformAction(CellAction.Clear);
        target.TryPerformAction(CellActionData.Place(m_CollectableEntityPrefab));
    }

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnStockChanged += OnCropGrow;
    }

    private void OnCropGrow(int stock)
    {
        if (stock < 1 || !Crop.IsRegistered)
            return;

        // A whole field ripens in one frame, each crop asking here: a loop, not a new delegate for each.
        foreach (var offset in m_Pattern)
        {
            if (TestPattern(offset))
            {
                SpawnBigCrop(offset);
                return;
            }
        }
    }

    private bool HoldsRipeTwin(FarmingWorldCell? cell) =>
        cell is { IsCrop: true, AttachedCrop: { IsCollectEnabled: true } other } && other.CropData == Crop.CropData;
}
