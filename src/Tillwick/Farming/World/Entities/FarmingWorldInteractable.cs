/*
 * Keeps one static list of usable furniture and finds the piece that can be used in a given cell.
 * A piece joins the list in OnStart and leaves it in OnDestroy, so a subclass that overrides
 * either must call the base method. Subclasses supply Interact and may replace the defaults for
 * sides, start cell, hint and enabled state.
 */
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.World.Entities;

/// <summary>Base of the furniture that the hero can use.</summary>
public abstract class FarmingWorldInteractable : FarmingWorldEntity, IFarmingInteractable
{
    private static readonly List<FarmingWorldInteractable> Interactables = [];
    /// <summary>
    /// One array shared by every piece that keeps the default, so callers must only read it.
    /// </summary>
    private static readonly FacingDirection[] AnySide = [FacingDirection.None];

    [Authored]
    private string m_InteractionString = "QVM_ACTIONHINT_INTERACT";

    /// <summary>
    /// Empty until OnStart looks up the key; GetInteractionString then returns the stored result
    /// without another lookup.
    /// </summary>
    private string m_LocalizedInteractionString = "";

    public virtual float ActionDelay => 0f;

    /// <summary>The cell coordinate under the object itself.</summary>
    protected Vector2Int OwnCoordinate => World.WorldToCellCoord(Transform.Position);

    public static void RegisterInteractable(FarmingWorldInteractable interactable)
    {
        // A piece listed twice would survive the single Remove in UnregisterInteractable and still
        // be found after its destruction.
        if (!Interactables.Contains(interactable))
            Interactables.Add(interactable);
    }

    public static void UnregisterInteractable(FarmingWorldInteractable interactable) =>
        Interactables.Remove(interactable);

    public static FarmingWorldInteractable? GetFirstInteractableInCell(Vector2Int cellCoord)
    {
        // Pieces are tried in order of registration. A disabled one is passed over, so another
        // piece in the same cell can still answer.
        foreach (var interactable in Interactables)
        {
            if (interactable.CompareCellCoord(cellCoord) && interactable.IsInteractEnabled())
                return interactable;
        }
        return null;
    }

    public abstract void Interact(Component source);

    public virtual FacingDirection[] GetInteractionDirections() => AnySide;

    public virtual FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) => World.GetCell(OwnCoordinate);

    public virtual string GetInteractionString() => m_LocalizedInteractionString;

    public virtual bool IsInteractEnabled() => true;

    /// <summary>Told when the hero sets off to use it, so that what its use opens can be readied on the way.</summary>
    public virtual void BeginHeroOnTheWay() { }

    protected override void OnStart()
    {
        RegisterInteractable(this);
        base.OnStart();
        m_LocalizedInteractionString = LocalizationUtility.Localized(m_InteractionString);
    }

    protected override void OnDestroy()
    {
        UnregisterInteractable(this);
        base.OnDestroy();
    }
}
