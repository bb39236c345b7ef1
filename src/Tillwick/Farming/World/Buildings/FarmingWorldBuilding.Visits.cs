/*
 * Turns a click or a drop of the hero into a cell action. Both entry points end in
 * RedirectInteraction, which asks DestinationFor for a target, finds the cell under it and has the
 * hero act there.
 */
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.World.Buildings;

// A click on the building, or the hero dropped on it, becomes an action on a sign, the way in or the shopkeeper.
public sealed partial class FarmingWorldBuilding : IPlayerDropHandler, IPointerClickHandler
{
    private const int DropPriority = 200;

    [Authored]
    private bool m_InteractOnDropPlayer = true;

    [Authored]
    private bool m_InteractOnClickCell = true;

    [Authored]
    private bool m_RedirectInteractionToVendor;

    public int GetPlayerDropPriority() => DropPriority;

    public void OnPlayerDrop(PlayerColliderOverlapDetector source)
    {
        if (m_InteractOnDropPlayer)
            ProcessDropInteractions(TillwickCharacterController.Instance);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (m_InteractOnClickCell && !pointer.IsDragging)
            ProcessCellInteractions();
    }

    public void ProcessCellInteractions() => RedirectInteraction(TillwickCharacterController.Instance);

    public void ProcessDropInteractions(TillwickCharacterController hero)
    {
        // The hero must land first, since the closest sign is measured from where the hero stands.
        hero.LandOnClosestFreePosition();
        RedirectInteraction(hero);
    }

    public void RedirectInteraction(TillwickCharacterController hero)
    {
        if (DestinationFor(hero) is { } destination && World.GetCell(destination.Position) is { } cell)
            hero.IssueActionOnCell(cell);
    }

    private Transform? DestinationFor(TillwickCharacterController hero)
    {
        // Closed comes first: the hero is then sent to a sign, never to the portal or vendor, and
        // nothing happens when there is no sign position.
        if (IsClosed)
            return GetClosestSignPosition(hero.WorldPosition);
        if (m_Portal is not null)
            return m_Portal.Transform;
        // Reached only by an open building without a portal.
        return m_RedirectInteractionToVendor ? AttachedShopVendor?.RoamingCharacter.Transform : null;
    }
}
