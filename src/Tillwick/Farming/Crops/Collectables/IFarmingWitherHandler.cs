namespace Tillwick.Farming.Crops.Collectables;

/// <summary>A component that knows whether its object has gone off.</summary>
public interface IFarmingWitherHandler
{
    bool IsWithered();
}
