using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Searches the farm for things to point at.</summary>
public static class TutorialPointerUtility
{
    private const int CropsPerFrame = 10;

    private static FarmingWorld World => FarmingBehaviour.World;
    private static FarmingCropManager Crops => FarmingCropManager.GetInstance()!;
    private static CameraBorders Borders => FarmingBehaviour.CameraControls.CameraBorders;

    public static bool IsInSafeZone(FarmingWorldCrop crop) => Borders.SafeZoneContains(crop.Transform.Position2D);

    public static bool AnyCrop(Func<FarmingWorldCrop, bool> filter)
    {
        for (int i = 0; i < Crops.Count(); i++)
        {
            if (Crops.GetCropByIndex(i) is { IsAlive: true } crop && filter(crop))
                return true;
        }

        return false;
    }

    /// <summary>Reports each better crop as it is found: higher in priority, or as high and nearer.</summary>
    public static IEnumerator<Wait> ScanCrops(
        Vector2 origin,
        Func<FarmingWorldCrop, int> priority,
        Func<FarmingWorldCrop, bool> filter,
        Action<FarmingWorldCrop?> report
    )
    {
        report(null);
        var best = (Priority: int.MinValue, Nearness: float.MinValue);
        for (int i = 0; i < Crops.Count(); i++)
        {
            if (Crops.GetCropByIndex(i) is { IsAlive: true } crop && filter(crop))
            {
                var rank = (priority(crop), -Vector2.Distance(origin, crop.Transform.Position2D));
                if (rank.CompareTo(best) > 0)
                {
                    best = rank;
                    report(crop);
                }
            }

            if ((i + 1) % CropsPerFrame == 0)
                yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The nearest collectable whose name contains the text, on the cells whose offset from the origin lies within the
    /// radius. A collectable that another stands for (a broken crop's hidden find) is seen as that one.
    /// </summary>
    public static Component? ScanCollectables(Vector2 origin, int radius, string nameFilter)
    {
        Component? nearest = null;
        float least = float.MaxValue;
        for (int i = -radius; i <= radius; i++)
        {
            for (int j = -radius; j <= radius; j++)
            {
                if (i * i + j * j > radius * radius)
                    continue;
                if (World.GetCell(origin + new Vector2(i, j)) is not { IsCollectable: true } cell)
                    continue;

                var collectable = cell.AttachedCollectable as Component;
                if (collectable is FarmingWorldCollectable { CollectableOverride: { } stander })
                    collectable = stander.GetChildCollectable();
                if (collectable is null || !collectable.Name.Contains(nameFilter))
                    continue;

                float distance = Vector2.Distance(origin, collectable.Transform.Position2D);
                if (distance < least)
                    (nearest, least) = (collectable, distance);
            }
        }

        return nearest;
    }

    /// <summary>The tilled cell on screen that is nearest to the hero, but no nearer than so many cells.</summary>
    public static FarmingWorldCell? ScanForTilledSoil(int minDistance)
    {
        var hero = World.WorldToCellCoord(TillwickCharacterController.Instance.Transform.Position);
        return GetTilledCellsInView()
            .Where(cell => SquaredDistance(cell) >= minDistance * minDistance)
            .MinBy(SquaredDistance);

        int SquaredDistance(FarmingWorldCell cell) => (cell.WorldCoordinate - hero).LengthSquared();
    }

    /// <summary>Unprotected ones only, row by row from the bottom left.</summary>
    public static List<FarmingWorldCell> GetTilledCellsInView()
    {
        List<FarmingWorldCell> cells = [];
        foreach (var coordinate in World.WorldToCellRect(Borders.CameraRect))
        {
            if (World.GetCell(coordinate) is { IsProtected: false, IsTilled: true } cell)
                cells.Add(cell);
        }

        return cells;
    }
}
