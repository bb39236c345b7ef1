/*
 * Asks whether the player wants a building and shows its price on the question screen. Accepting
 * tries the purchase and leads to a success or no-money dialogue; declining leads to the vendor's
 * denial. Nothing is bought before the player accepts.
 */
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Widgets;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Buildings;

namespace Tillwick.Farming.State.Flows;

/// <summary>The talk in which a building is offered, and bought or turned down.</summary>
public static class FarmingBuildingPurchaseFlow
{
    private static readonly SoundId AnswerSound = new("sfx_qvm_seedshop_open");

    public static void ShowPurchaseDialogue(string buildingID, FarmingBuildingVendor vendor)
    {
        var screen = FarmingCharacterDialoguePromptScreen.Create(
            vendor.QuestionDialogue,
            () => Buy(buildingID, vendor),
            () => FarmingDialoguePrompt.Create(vendor.DenyDialogue, null)
        );
        // The widget is searched for among inactive children too, as it is switched on only below.
        var widget = screen?.GetInChildren<FarmingItemPriceWidget>(includeInactive: true);
        // If any of these is missing, the question stays without a price.
        if (
            screen is null
            || widget is null
            || FarmingWorldBuildingStateData.GetBuilding(buildingID) is not { } building
        )
            return;

        widget.SceneObject.SetActive(true);
        widget.SetDisplayValue(building.BuildingBuyPrice);
        // Added to the screen itself, so the HUD override ends when the screen is destroyed.
        screen.Add<FarmingBuildingCurrencyDisplayOverride>().CurrencyTypes =
        [
            .. building.BuildingBuyPrice.GetCurrencyTypes(),
        ];
    }

    private static void Buy(string buildingID, FarmingBuildingVendor vendor)
    {
        var isBought = FarmingWorldBuildingStateData.TryPurchaseBuilding(buildingID);
        // Sounds whether or not the purchase worked.
        Audio.Post(AnswerSound, vendor.SceneObject);
        FarmingDialoguePrompt.Create(isBought ? vendor.SuccessDialogue : vendor.NoMoneyDialogue, null);
    }
}
