/*
 * Opens the buying prompt for the lot with the authored name, as long as that lot is unsold.
 */
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Buildings;

/// <summary>Sells one lot of farm land.</summary>
public sealed class FarmingLotVendor : FarmingWorldInteractable
{
    [Authored]
    private Vector2Int m_InteractionStartPosition = Vector2Int.Left;

    [Authored]
    private string m_LotName = "";

    public string LotName => m_LotName;

    /// <summary>
    /// Ignores the given cell and counts from the vendor's own coordinate, by default one cell to
    /// the left.
    /// </summary>
    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) =>
        World.GetCell(OwnCoordinate + m_InteractionStartPosition);

    /// <summary>A sold lot's sign is gone, and offers nothing more.</summary>
    public override bool IsInteractEnabled() => !FarmingLotManager.IsLotAcquired(m_LotName);

    public override void Interact(Component source)
    {
        // Sale is checked again here, as a caller may not have asked IsInteractEnabled. An unknown
        // lot name opens no prompt.
        if (!FarmingLotManager.IsLotAcquired(m_LotName) && FarmingLotManager.GetLot(m_LotName) is { } lot)
            FarmingBuyLotPrompt.Create(lot);
    }
}
