/*
 * Offers one building, named by its ID, for sale on its site. Interact announces the vendor, opens
 * the purchase dialogue with the vendor itself as an argument, and hides the speech bubble that
 * OnStart put up. The vendor also listens for finished buildings and destroys itself when its own
 * is among them.
 */
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Buildings;

/// <summary>Stands on a building site and sells the building; it leaves once that is built.</summary>
public sealed class FarmingBuildingVendor : FarmingWorldInteractable
{
    [Authored]
    private string m_BuildingID = "";

    [Authored]
    private DialogueData m_QuestionDialogue;

    [Authored]
    private DialogueData m_SuccessDialogue;

    [Authored]
    private DialogueData m_DenyDialogue;

    [Authored]
    private DialogueData m_NoMoneyDialogue;

    /// <summary>
    /// An offset in cells from the vendor's own coordinate, not a world position.
    /// </summary>
    [Authored]
    private Vector2Int m_InteractionStartPosition = Vector2Int.Left;

    [Authored]
    private FarmingCharacterExpressionBubble? m_CharacterExpressionBubble;

    public static event Action<FarmingBuildingVendor>? OnVendorInteracted;

    public string BuildingID => m_BuildingID;
    public DialogueData QuestionDialogue => m_QuestionDialogue;
    public DialogueData SuccessDialogue => m_SuccessDialogue;
    public DialogueData DenyDialogue => m_DenyDialogue;
    public DialogueData NoMoneyDialogue => m_NoMoneyDialogue;

    /// <summary>
    /// The given cell is ignored: the hero starts from a fixed place beside the vendor. The result
    /// is null if the world has no cell there.
    /// </summary>
    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) =>
        World.GetCell(OwnCoordinate + m_InteractionStartPosition);

    public override void Interact(Component source)
    {
        // A building that already stands is not offered again, even if the vendor is still around.
        if (FarmingWorldBuildingStateData.IsBuildingConstructed(m_BuildingID))
            return;

        // Listeners hear of the visit before the dialogue opens.
        OnVendorInteracted?.Invoke(this);
        FarmingBuildingPurchaseFlow.ShowPurchaseDialogue(m_BuildingID, this);
        m_CharacterExpressionBubble?.Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CharacterExpressionBubble?.ShowIcon(
            FarmingCharacterExpressionBubble.BubbleType.Speech,
            FarmingCharacterExpressionBubble.BubbleIconType.Talk
        );
        FarmingWorldBuildingStateData.OnBuildingConstructed += OnBuildingConstructed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is static and would otherwise keep calling a vendor that is gone.
        FarmingWorldBuildingStateData.OnBuildingConstructed -= OnBuildingConstructed;
    }

    private void OnBuildingConstructed(string buildingID)
    {
        // Each vendor hears of every building, hence the ID check. One that is not registered is
        // left alone.
        if (buildingID == m_BuildingID && IsRegistered)
            Destroy();
    }
}
