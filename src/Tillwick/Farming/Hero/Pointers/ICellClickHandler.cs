using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Pointers;

/// <summary>Hears when a cell is pressed and released without a drag or a hold.</summary>
public interface ICellClickHandler : ICellEventHandler
{
    void OnCellClicked(FarmingWorldCell cell);
}
