namespace Tillwick.Farming.Crops.Seeds;

/// <summary>Something that closes cells to seed creatures.</summary>
public interface IFarmingSeedCreatureTransitBlocker
{
    bool IsBlocked(Vector2Int coordinate);
}
