using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Entities;

/// <summary>Something the hero can walk up to and use.</summary>
public interface IFarmingInteractable
{
    Vector3 Position { get; }

    /// <summary>Seconds between the start of the hero's gesture and <see cref="Interact"/>.</summary>
    float ActionDelay { get; }

    /// <summary>The sides from which it can be used; <see cref="FacingDirection.None"/> allows all.</summary>
    FacingDirection[] GetInteractionDirections();

    void Interact(Component source);

    /// <summary>The cell that the hero walks to, given the cell that was chosen.</summary>
    FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell);

    /// <summary>The action hint.</summary>
    string GetInteractionString();

    bool IsInteractEnabled();
}
