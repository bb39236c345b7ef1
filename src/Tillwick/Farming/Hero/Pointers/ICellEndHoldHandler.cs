using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Pointers;

/// <summary>Hears when a hold on a cell ends.</summary>
public interface ICellEndHoldHandler : ICellEventHandler
{
    void OnCellEndHold(FarmingWorldCell cell);
}
