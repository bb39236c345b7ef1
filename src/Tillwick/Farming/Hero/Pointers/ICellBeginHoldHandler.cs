using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Pointers;

/// <summary>Hears when the pointer has rested on a cell long enough.</summary>
public interface ICellBeginHoldHandler : ICellEventHandler
{
    void OnCellBeginHold(FarmingWorldCell cell);
}
