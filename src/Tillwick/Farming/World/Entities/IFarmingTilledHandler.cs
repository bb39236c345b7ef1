namespace Tillwick.Farming.World.Entities;

/// <summary>Tells a cell whether its soil is tilled under an entity, and after it.</summary>
public interface IFarmingTilledHandler
{
    bool TillOnPlace { get; }
    bool TillOnClear { get; }
}
