using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Farming.World.Entities;

/// <summary>Questions that hold for every interactable.</summary>
public static class FarmingInteractableExtension
{
    /// <summary>Whether someone at <paramref name="position"/> stands on a side from which the object can be used.</summary>
    public static bool IsValidInteractionPosition(this IFarmingInteractable interactable, Vector2 position)
    {
        var side = FacingDirectionExtensions.GetFacingDirection(position - interactable.Position.XY);
        foreach (var allowed in interactable.GetInteractionDirections())
        {
            if (allowed == FacingDirection.None || allowed == side)
                return true;
        }
        return false;
    }
}
