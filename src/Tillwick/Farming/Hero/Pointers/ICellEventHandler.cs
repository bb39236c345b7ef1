using Tillwick.Farming.World.Cells;
using CellEventType = Tillwick.Farming.Hero.Controls.FarmingInputManager.CellEventType;

namespace Tillwick.Farming.Hero.Pointers;

/// <summary>A listener for pointer events on cells, which is asked about each event before it gets it.</summary>
public interface ICellEventHandler
{
    bool ValidateCellTouchEvent(FarmingWorldCell cell, CellEventType cellEventType);
}
