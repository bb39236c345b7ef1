using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Pointers;

/// <summary>Hears when the pointer goes down on a cell.</summary>
public interface ICellPressHandler : ICellEventHandler
{
    void OnCellPressed(FarmingWorldCell cell);
}
