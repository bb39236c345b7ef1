using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Pointers;

/// <summary>Hears when the pointer lets go of the cell it pressed.</summary>
public interface ICellReleaseHandler : ICellEventHandler
{
    void OnCellReleased(FarmingWorldCell cell);
}
