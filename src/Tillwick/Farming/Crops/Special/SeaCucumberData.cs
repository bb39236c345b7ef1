using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.Crops.Special;

/// <summary>What a sea cucumber saves.</summary>
public sealed class SeaCucumberData : CustomEntityData
{
    public Vector2Int GrowthDirection = Vector2Int.Right;

    /// <summary>The body's cells relative to the crop's, in the order they grew. The first is the head.</summary>
    public List<Vector2Int> GrowthCoordinates = [];
    public FarmingWorldTimer GrowthTimer = new();
}
