using MardoviUtils;

namespace Tillwick.Farming.World.Tuning;

/// <summary>The data of a plant that waters its neighbours.</summary>
public sealed class WateringCropData : FarmingCropData
{
    [Authored, GameDesignParam]
    private float wateringCooldown = 4f;

    [Authored]
    private Vector2Int[] wateringCoordinates = [];

    public float WateringCooldown => wateringCooldown;

    /// <summary>The cells it waters, relative to its own.</summary>
    public Vector2Int[] WateringCoordinates => wateringCoordinates;
}
